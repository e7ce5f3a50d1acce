using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

// A frame in which no layer would change a pixel is not drawn or presented at all: the window keeps
// showing the last one. A software rasteriser otherwise spends most of an idle menu's processor time
// copying the same picture and drawing the same UI again.
public sealed partial class DesktopHost
{
    /// <summary>Frames kept in a row before one is drawn anyway (a window uncovered, a missed change).</summary>
    public const int MaxKeptFrames = 30;

    private const int FallbackRefreshRate = 60;

    private readonly Stopwatch _sinceFrame = Stopwatch.StartNew();
    private int _keptFrames;

    /// <summary>Frames not drawn because nothing on the screen would have changed.</summary>
    public long KeptFrames { get; private set; }

    private bool KeepsLastFrame(Engine engine, HostOptions options)
    {
        if (options.ShowFps || StatusLine is not null || _keptFrames >= MaxKeptFrames || !AllUnchanged(engine))
            return false;
        _keptFrames++;
        KeptFrames++;
        RL.PollInputEvents(); // what EndDrawing would have done for input
        if (!_scripted)
            WaitForFrameTime();
        return true;
    }

    private bool AllUnchanged(Engine engine)
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        bool unchanged = true;
        foreach (var layer in _layers)
            unchanged &= layer.Unchanged(engine, width, height); // every layer is asked: each keeps what it last saw
        return unchanged;
    }

    // a frame not presented does not wait for the display: keep the pace the presented frames would have
    private void WaitForFrameTime()
    {
        int rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());
        double frame = 1.0 / (rate > 0 ? rate : FallbackRefreshRate);
        double left = frame - _sinceFrame.Elapsed.TotalSeconds;
        if (left > 0)
            RL.WaitTime(left);
        _sinceFrame.Restart();
    }

    private void Presented()
    {
        _keptFrames = 0;
        _sinceFrame.Restart();
    }
}
