namespace Quorvel.Platform;

/// <summary>What a clip does past its end.</summary>
public enum ClipWrapMode
{
    /// <summary>Plays once and stops, holding the last pose.</summary>
    Once,

    Loop,

    /// <summary>Forwards then backwards, forever.</summary>
    PingPong,

    /// <summary>Holds the last pose and keeps counting as playing.</summary>
    ClampForever,
}
