namespace Quorvel.Platform.Raylib.Tests;

/// <summary>
/// One small window for the rendering checks. They need a display: scripts/test.sh runs the tests under
/// xvfb-run; without a display the checks return early.
/// </summary>
/// <summary>Every class that draws shares the one window: closing a GL window and opening another mid-run is not safe.</summary>
// the window and its GL state belong to the process: nothing else runs beside these
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

public sealed class WindowFixture : IDisposable
{
    public WindowFixture()
    {
        HasDisplay = Environment.GetEnvironmentVariable("DISPLAY") is not null;
        if (HasDisplay)
            Host = new DesktopHost("Quorvel render tests", 320, 240);
    }

    public bool HasDisplay { get; }

    public DesktopHost? Host { get; }

    /// <summary>One renderer for the window's lifetime: its shaders belong to this GL context.</summary>
    public WorldRenderer Renderer { get; } = new();

    public void Dispose()
    {
        Renderer.Dispose();
        Host?.Dispose();
    }
}
