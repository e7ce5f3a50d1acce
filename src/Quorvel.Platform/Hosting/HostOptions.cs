namespace Quorvel.Platform;

/// <summary>What the command line asks of a host run.</summary>
public sealed record HostOptions
{
    /// <summary>Quit after this many frames (0: run until the game quits or the window closes).</summary>
    public int Frames { get; init; }

    /// <summary>Save the last frame as PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    public InputScript? Script { get; init; }

    /// <summary>Write the state report here at exit.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Draw the frame-time overlay.</summary>
    public bool ShowFps { get; init; }
}
