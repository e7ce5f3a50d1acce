using System.Diagnostics;

namespace Quorvel.Platform;

/// <summary>
/// The main loop shared by every host: feed input (the script first, then the device), run a frame,
/// draw it, then carry out the script's screenshot, report and quit commands.
/// </summary>
public abstract class GameHost
{
    /// <summary>Frame length in scripted and headless runs.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    private readonly Stopwatch _clock = new();
    private double _last;

    /// <summary>True when the user closed the window.</summary>
    protected abstract bool CloseRequested { get; }

    /// <summary>Current size of the drawable area in pixels.</summary>
    protected abstract System.Numerics.Vector2 ScreenSize { get; }

    /// <summary>Reads the devices into <see cref="Input"/> (not in scripted runs: the script is the input).</summary>
    protected abstract void PollInput();

    /// <summary>Draws the cameras and the UI of the frame just run and presents it.</summary>
    protected abstract void Draw(Engine engine, HostOptions options);

    /// <summary>Saves what was last drawn as a PNG file.</summary>
    protected abstract void SaveScreenshot(string path);

    /// <summary>
    /// Runs until the game quits, the window closes or the frame budget is spent. The engine is current
    /// around each frame and its draw, so several hosts may run engines side by side.
    /// </summary>
    public void Run(Engine engine, HostOptions options)
    {
        using (engine.Enter())
            Start(options);
        _clock.Start();
        _last = 0;
        for (int frame = 0; options.Frames <= 0 || frame < options.Frames; frame++)
        {
            if (engine.QuitRequested || CloseRequested)
                break;
            using (engine.Enter())
                RunFrame(engine, options, frame);
        }
        using (engine.Enter())
            Finish(engine, options);
    }

    private void Start(HostOptions options)
    {
        BeforeRun(options);
        foreach (var error in options.Script?.Errors ?? [])
            Debug.LogWarning(error);
    }

    private void RunFrame(Engine engine, HostOptions options, int frame)
    {
        PerfMeter.Current.Mark();
        Screen.Size = ScreenSize;
        var commands = options.Script?.Apply(frame, ScreenSize).ToList() ?? [];
        if (options.Script is null)
            PollInput();
        double now = _clock.Elapsed.TotalSeconds;
        float dt = options.Script is not null || IsFixedStep ? FixedFrameSeconds : (float)(now - _last);
        _last = now;
        engine.Frame(dt);
        Draw(engine, options);
        RunCommands(engine, commands);
    }

    private void Finish(Engine engine, HostOptions options)
    {
        PerfMeter.Current.Mark();
        if (Environment.GetEnvironmentVariable(PerfMeter.FrameLogVariable) is { Length: > 0 } frameLog)
            PerfMeter.Current.WriteFrameLog(frameLog);
        if (!engine.QuitRequested)
            engine.Quit();
        if (options.ScreenshotPath is not null)
            Capture(options.ScreenshotPath);
        if (options.ReportPath is not null)
            StateReport.Write(options.ReportPath);
    }

    /// <summary>Called once before the first frame.</summary>
    protected virtual void BeforeRun(HostOptions options) { }

    /// <summary>Headless hosts advance exactly 1/60 s a frame.</summary>
    protected virtual bool IsFixedStep => false;

    private void RunCommands(Engine engine, List<ScriptEvent> commands)
    {
        foreach (var command in commands)
        {
            switch (command.Verb)
            {
                case "screenshot": Capture(command.Args[0]); break;
                case "report": StateReport.Write(command.Args[0]); break;
                case "quit": engine.Quit(); break;
            }
        }
    }

    private void Capture(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            SaveScreenshot(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException)
        {
            Debug.LogError($"The screenshot '{path}' could not be written: {e.Message}");
        }
    }
}
