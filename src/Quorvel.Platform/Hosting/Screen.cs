using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// The drawable area in pixels (the host updates it every frame) and the game's requests about the
/// window: its size, its mode, vertical sync and a frame cap. Requests are remembered per engine and
/// raised as events; the desktop host applies them, a headless host ignores them.
/// </summary>
public static class Screen
{
    private static ScreenState State => Engine.Current.Screen;

    public static Vector2 Size
    {
        get => State.Size;
        set => State.Size = value;
    }

    public static int Width => State.Width;

    public static int Height => State.Height;

    /// <summary>Size in pixels of the display the window is on (the host sets it; 1280 × 720 without one).</summary>
    public static Vector2 DisplaySize
    {
        get => State.DisplaySize;
        set => State.DisplaySize = value;
    }

    /// <summary>The last requested window mode.</summary>
    public static FullScreenMode FullScreenMode => State.FullScreenMode;

    /// <summary>The last requested vertical sync setting.</summary>
    public static bool VSync => State.VSync;

    /// <summary>Raised when the game asks for a window size; the desktop host applies it.</summary>
    public static event Action<int, int>? ResolutionRequested
    {
        add => State.ResolutionRequested += value;
        remove => State.ResolutionRequested -= value;
    }

    /// <summary>Raised when the game asks for a window mode.</summary>
    public static event Action<FullScreenMode>? FullScreenModeRequested
    {
        add => State.FullScreenModeRequested += value;
        remove => State.FullScreenModeRequested -= value;
    }

    /// <summary>Raised when the game switches vertical sync.</summary>
    public static event Action<bool>? VSyncRequested
    {
        add => State.VSyncRequested += value;
        remove => State.VSyncRequested -= value;
    }

    /// <summary>Raised when <see cref="SetFrameCap"/> changes <see cref="Application.TargetFrameRate"/>.</summary>
    public static event Action<int>? FrameCapRequested
    {
        add => State.FrameCapRequested += value;
        remove => State.FrameCapRequested -= value;
    }

    public static void SetResolution(int width, int height) => State.SetResolution(width, height);

    public static void SetFullScreenMode(FullScreenMode mode) => State.SetFullScreenMode(mode);

    public static void SetVSync(bool on) => State.SetVSync(on);

    /// <summary>Frames per second the host aims for (0: no cap); stored in <see cref="Application.TargetFrameRate"/>.</summary>
    public static void SetFrameCap(int framesPerSecond) => State.SetFrameCap(framesPerSecond);
}
