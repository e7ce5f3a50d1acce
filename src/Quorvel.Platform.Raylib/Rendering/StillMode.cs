namespace Quorvel.Platform.Raylib;

/// <summary>How the screen's cameras draw this frame.</summary>
internal enum StillMode
{
    /// <summary>Straight to the screen: the view is moving.</summary>
    Direct,

    /// <summary>The whole view into the picture, then the picture to the screen: the view has just settled.</summary>
    Capture,

    /// <summary>Only the changed part of the picture again (scissored), then the picture to the screen.</summary>
    Partial,

    /// <summary>The picture as it is: nothing changed.</summary>
    Show,
}
