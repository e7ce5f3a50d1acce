using System.Numerics;

namespace Quorvel.Platform;

/// <summary>How the game's window covers the display.</summary>
public enum FullScreenMode
{
    /// <summary>A framed, resizable window of the requested size.</summary>
    Windowed = 0,

    /// <summary>A frameless window covering the whole display at its own resolution.</summary>
    Borderless = 1,

    /// <summary>The display given to the game alone.</summary>
    FullScreen = 2,
}
