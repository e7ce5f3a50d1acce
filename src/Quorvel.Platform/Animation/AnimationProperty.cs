namespace Quorvel.Platform;

/// <summary>What an animation track drives on its target object.</summary>
public enum AnimationProperty
{
    LocalPosition,

    /// <summary>Local Euler angles in degrees, blended angle by angle (so 0 → 270 turns three quarters).</summary>
    LocalRotation,

    LocalScale,

    /// <summary>The <see cref="IAlphaTarget.Alpha"/> of the first component that has one (UI fades); value in x.</summary>
    Alpha,
}
