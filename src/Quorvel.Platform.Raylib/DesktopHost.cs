using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// A real window (1280 × 720, resizable, vsync) drawn with Raylib. Mouse is pointer 0, touches are
/// pointers 1 and up; Escape is the platform back key and never closes the window by itself.
/// </summary>
public sealed partial class DesktopHost : GameHost, IDisposable
{
    private readonly List<IRaylibLayer> _layers = new();
    private readonly DesktopInput _input = new();
    private readonly TimingsOverlay _timings = new();

    public DesktopHost(string title, int width = (int)ReferenceCanvas.Width, int height = (int)ReferenceCanvas.Height)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(width, height, title);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(640, 360);
        AttachDisplayRequests();
    }

    /// <summary>Colour the screen is cleared to before the layers draw.</summary>
    public Raylib_cs.Color ClearColor { get; set; } = new(120, 180, 230, 255);

    /// <summary>A line drawn at the bottom left (before a renderer exists, and for diagnostics).</summary>
    public string? StatusLine { get; set; }

    public void AddLayer(IRaylibLayer layer) => _layers.Add(layer);

    protected override bool CloseRequested => RL.WindowShouldClose();

    protected override Vector2 ScreenSize => new(RL.GetRenderWidth(), RL.GetRenderHeight());

    protected override void PollInput()
    {
        _input.Poll();
        Application.SetPaused(RL.IsWindowMinimized()); // to the background and back, as a phone game would hear it
    }

    protected override void BeforeRun(HostOptions options)
    {
        _scripted = options.Script is not null;
        if (options.Script is null && Application.TargetFrameRate > 0)
            RL.SetTargetFPS(Application.TargetFrameRate);
    }

    protected override void Draw(Engine engine, HostOptions options)
    {
        ApplyDisplayRequests();
        DrawOffscreen(engine);
        if (KeepsLastFrame(engine, options))
            return;
        RL.BeginDrawing();
        DrawLayers(engine, options);
        long start = FrameTimings.Now;
        RL.EndDrawing();
        engine.Timings.Lap(TimedPhase.Present, start);
        Presented();
    }

    protected override void SaveScreenshot(string path)
    {
        // the back buffer is only defined before the swap: draw the frame again and read it there
        RL.BeginDrawing();
        DrawLayers(Engine.Current, new HostOptions());
        Rlgl.DrawRenderBatchActive(); // draws are batched: flush them before reading the pixels
        var image = RL.LoadImageFromScreen();
        RL.EndDrawing();
        if (!RL.ExportImage(image, path))
            Debug.LogError($"Could not write screenshot '{path}'.");
        RL.UnloadImage(image);
    }

    private void DrawOffscreen(Engine engine)
    {
        foreach (var layer in _layers)
        {
            try
            {
                layer.DrawOffscreen(engine);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"drawing {layer.GetType().Name} into textures");
            }
        }
    }

    private void DrawLayers(Engine engine, HostOptions options)
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        Rlgl.ClearColor(ClearColor.R, ClearColor.G, ClearColor.B, ClearColor.A);
        GlDirect.Clear(color: true);
        foreach (var layer in _layers)
        {
            try
            {
                layer.Draw(engine, width, height);
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"drawing {layer.GetType().Name}");
            }
        }
        if (StatusLine is not null)
            RL.DrawText(StatusLine, 12, height - 30, 20, Raylib_cs.Color.White);
        if (!options.ShowFps)
            return;
        int top = 12 + height * 4 / 100; // below the game's own frame-rate line
        RL.DrawText($"{RL.GetFPS()} fps  {RL.GetFrameTime() * 1000f:0.0} ms", 12, top, 20, Raylib_cs.Color.Yellow);
        _timings.Draw(engine, 12, top + 24);
    }

    public void Dispose()
    {
        DetachDisplayRequests();
        if (RL.IsWindowReady())
            RL.CloseWindow();
    }
}
