/*
 * Turns the Screen class's request events into queued window operations. AttachDisplayRequests
 * subscribes the handlers, which merely enqueue a closure; ApplyDisplayRequests later runs the
 * queue in order and refreshes Screen.DisplaySize. Resize and SwitchMode rely on that size for
 * clamping, centring and full screen, and share the remembered windowed size and current mode.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

// the game's window requests (size, mode, vsync, frame cap), queued when asked and applied between frames
public sealed partial class DesktopHost
{
    private readonly Queue<Action> _displayRequests = new();
    /// <summary>
    /// The size to return to when leaving full screen or borderless; it is updated even while
    /// another mode is active.
    /// </summary>
    private (int Width, int Height) _windowedSize = ((int)ReferenceCanvas.Width, (int)ReferenceCanvas.Height);
    private FullScreenMode _mode = FullScreenMode.Windowed;
    private bool _scripted;

    private void AttachDisplayRequests()
    {
        Screen.ResolutionRequested += OnResolution;
        Screen.FullScreenModeRequested += OnMode;
        Screen.VSyncRequested += OnVSync;
        Screen.FrameCapRequested += OnFrameCap;
        Application.OpenUrl = SystemBrowser.Open;
        // Read at once, so the first resize already has a display size to clamp against.
        ReadDisplaySize();
    }

    /// <summary>
    /// Undoes the subscriptions, because the Screen events are static and would otherwise keep this
    /// host alive and called.
    /// </summary>
    private void DetachDisplayRequests()
    {
        Screen.ResolutionRequested -= OnResolution;
        Screen.FullScreenModeRequested -= OnMode;
        Screen.VSyncRequested -= OnVSync;
        Screen.FrameCapRequested -= OnFrameCap;
    }

    private void OnResolution(int width, int height) => _displayRequests.Enqueue(() => Resize(width, height));

    private void OnMode(FullScreenMode mode) => _displayRequests.Enqueue(() => SwitchMode(mode));

    private void OnVSync(bool on) => _displayRequests.Enqueue(() =>
    {
        if (on)
            RL.SetWindowState(ConfigFlags.VSyncHint);
        else
            RL.ClearWindowState(ConfigFlags.VSyncHint);
    });

    // a scripted run steps exactly 1/60 s a frame and draws as fast as it can
    private void OnFrameCap(int fps) => _displayRequests.Enqueue(() => RL.SetTargetFPS(_scripted ? 0 : fps));

    private void ApplyDisplayRequests()
    {
        while (_displayRequests.TryDequeue(out var request))
        {
            // Caught per request, so one that fails is logged and those behind it still run.
            try
            {
                request();
            }
            catch (Exception e)
            {
                Debug.LogException(e, "window request");
            }
        }
        // Read again after the queue has run, since a request may have changed the window's
        // monitor.
        ReadDisplaySize();
    }

    private void Resize(int width, int height)
    {
        var display = Screen.DisplaySize;
        // A window never exceeds the display: 3000x1000 asked for on 1920x1080 becomes 1920x1000.
        _windowedSize = (Math.Min(width, (int)display.X), Math.Min(height, (int)display.Y));
        if (_mode != FullScreenMode.Windowed)
            return; // kept for when the player goes back to a window
        RL.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
        int monitor = RL.GetCurrentMonitor();
        var origin = RL.GetMonitorPosition(monitor);
        // Centres the window on its monitor. On a 1920x1080 display whose origin is (1920, 0), a
        // 1280x720 window goes to x = 1920 + 320 and y = 180. Without the origin it would jump to
        // the first monitor.
        RL.SetWindowPosition((int)origin.X + ((int)display.X - _windowedSize.Width) / 2,
            (int)origin.Y + ((int)display.Y - _windowedSize.Height) / 2);
    }

    private void SwitchMode(FullScreenMode mode)
    {
        if (mode == _mode)
            return;
        // Raylib offers toggles rather than setters, so whichever special mode is active is
        // switched off first. Going from borderless to full screen therefore passes through a
        // plain window.
        if (RL.IsWindowFullscreen())
            RL.ToggleFullscreen();
        if (RL.IsWindowState(ConfigFlags.BorderlessWindowMode))
            RL.ToggleBorderlessWindowed();
        // Set before the switch, because Resize returns early unless the mode is already Windowed.
        _mode = mode;
        switch (mode)
        {
            case FullScreenMode.Borderless:
                RL.ToggleBorderlessWindowed();
                break;
            case FullScreenMode.FullScreen:
                var display = Screen.DisplaySize;
                // The window takes the display's size before the toggle, so that full screen runs
                // at that size and not at the windowed one.
                RL.SetWindowSize((int)display.X, (int)display.Y);
                RL.ToggleFullscreen();
                break;
            default:
                Resize(_windowedSize.Width, _windowedSize.Height);
                break;
        }
    }

    private static void ReadDisplaySize()
    {
        int monitor = RL.GetCurrentMonitor();
        int width = RL.GetMonitorWidth(monitor), height = RL.GetMonitorHeight(monitor);
        // A monitor reporting zero is ignored and the last known size stays; a zero would clamp
        // later windows to nothing.
        if (width > 0 && height > 0)
            Screen.DisplaySize = new System.Numerics.Vector2(width, height);
    }
}
