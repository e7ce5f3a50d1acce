namespace Quorvel.Platform;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (depends on mass).</summary>
    Force,

    /// <summary>An acceleration in m/s², applied over the next physics step (ignores mass).</summary>
    Acceleration,

    /// <summary>An impulse in N·s, applied at once at the next step (depends on mass).</summary>
    Impulse,

    /// <summary>A change of velocity in m/s, applied at once at the next step (ignores mass).</summary>
    VelocityChange,
}
