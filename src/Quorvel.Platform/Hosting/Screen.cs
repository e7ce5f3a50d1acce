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

/// <summary>
/// The drawable area in pixels (the host updates it every frame) and the game's requests about the
/// window: its size, its mode, vertical sync and a frame cap. Requests are remembered here and raised as
/// events; the desktop host applies them, a headless host ignores them.
/// </summary>
public static class Screen
{
    public static Vector2 Size { get; set; } = new(1280, 720);

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>Size in pixels of the display the window is on (the host sets it; 1280 × 720 without one).</summary>
    public static Vector2 DisplaySize { get; set; } = new(1280, 720);

    /// <summary>The last requested window mode.</summary>
    public static FullScreenMode FullScreenMode { get; private set; }

    /// <summary>The last requested vertical sync setting.</summary>
    public static bool VSync { get; private set; } = true;

    /// <summary>Raised when the game asks for a window size; the desktop host applies it.</summary>
    public static event Action<int, int>? ResolutionRequested;

    /// <summary>Raised when the game asks for a window mode.</summary>
    public static event Action<FullScreenMode>? FullScreenModeRequested;

    /// <summary>Raised when the game switches vertical sync.</summary>
    public static event Action<bool>? VSyncRequested;

    /// <summary>Raised when <see cref="SetFrameCap"/> changes <see cref="Application.TargetFrameRate"/>.</summary>
    public static event Action<int>? FrameCapRequested;

    public static void SetResolution(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ResolutionRequested?.Invoke(width, height);
    }

    public static void SetFullScreenMode(FullScreenMode mode)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Use a value of FullScreenMode.");
        FullScreenMode = mode;
        FullScreenModeRequested?.Invoke(mode);
    }

    public static void SetVSync(bool on)
    {
        VSync = on;
        VSyncRequested?.Invoke(on);
    }

    /// <summary>Frames per second the host aims for (0: no cap); stored in <see cref="Application.TargetFrameRate"/>.</summary>
    public static void SetFrameCap(int framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(framesPerSecond);
        Application.TargetFrameRate = framesPerSecond;
        FrameCapRequested?.Invoke(framesPerSecond);
    }
}
