using System.Numerics;

namespace Quorvel.Platform;

/// <summary>The drawable area and window requests of one engine; <see cref="Screen"/> reads the current engine's.</summary>
public sealed class ScreenState(ApplicationState application)
{
    private readonly ApplicationState _application = application;

    public Vector2 Size { get; set; } = ReferenceCanvas.Size;

    public int Width => (int)Size.X;

    public int Height => (int)Size.Y;

    /// <summary>Size in pixels of the display the window is on (the host sets it; 1280 × 720 without one).</summary>
    public Vector2 DisplaySize { get; set; } = ReferenceCanvas.Size;

    /// <summary>The last requested window mode.</summary>
    public FullScreenMode FullScreenMode { get; private set; }

    /// <summary>The last requested vertical sync setting.</summary>
    public bool VSync { get; private set; } = true;

    /// <summary>Raised when the game asks for a window size; the desktop host applies it.</summary>
    public event Action<int, int>? ResolutionRequested;

    /// <summary>Raised when the game asks for a window mode.</summary>
    public event Action<FullScreenMode>? FullScreenModeRequested;

    /// <summary>Raised when the game switches vertical sync.</summary>
    public event Action<bool>? VSyncRequested;

    /// <summary>Raised when <see cref="SetFrameCap"/> changes <see cref="Application.TargetFrameRate"/>.</summary>
    public event Action<int>? FrameCapRequested;

    public void SetResolution(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ResolutionRequested?.Invoke(width, height);
    }

    public void SetFullScreenMode(FullScreenMode mode)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Use a value of FullScreenMode.");
        FullScreenMode = mode;
        FullScreenModeRequested?.Invoke(mode);
    }

    public void SetVSync(bool on)
    {
        VSync = on;
        VSyncRequested?.Invoke(on);
    }

    /// <summary>Frames per second the host aims for (0: no cap); stored in <see cref="Application.TargetFrameRate"/>.</summary>
    public void SetFrameCap(int framesPerSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(framesPerSecond);
        _application.TargetFrameRate = framesPerSecond;
        FrameCapRequested?.Invoke(framesPerSecond);
    }

    /// <summary>The host listens to a new engine's requests as it did to the old one's.</summary>
    internal void TakeListenersFrom(ScreenState previous)
    {
        ResolutionRequested = previous.ResolutionRequested;
        FullScreenModeRequested = previous.FullScreenModeRequested;
        VSyncRequested = previous.VSyncRequested;
        FrameCapRequested = previous.FrameCapRequested;
    }
}
