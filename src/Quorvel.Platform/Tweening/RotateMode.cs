namespace Quorvel.Platform;

/// <summary>How a rotation tween reads its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>Turn to the given angles the shortest way (never more than 180° about any axis).</summary>
    Fast,

    /// <summary>Interpolate the Euler angles themselves, so (0, 720, 0) spins twice.</summary>
    FastBeyond360,

    /// <summary>Add the angles to the start rotation about the world axes.</summary>
    WorldAxisAdd,

    /// <summary>Add the angles to the start rotation about the object's own axes.</summary>
    LocalAxisAdd,
}
