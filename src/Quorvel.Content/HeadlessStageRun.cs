using System.Text.Json.Nodes;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// A stage started in this process as <c>--headless --stage N</c> starts it, on an engine of its own with
/// its own writable folder, stepped one 1/60 s frame at a time under a fixed input script. Runs side by
/// side on one thread or on many never see each other's state.
/// </summary>
public sealed class HeadlessStageRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvel-run-").FullName;
    private readonly InputScript _script;

    /// <summary>
    /// Starts stage <paramref name="stage"/> in <paramref name="mode"/> ("stage", "challenge" or "multi", as
    /// <c>--mode</c> gives it); <paramref name="prepare"/>, when given, runs on the new engine once its folder
    /// and launch request are set and before the first scene loads (to pick a car, say).
    /// </summary>
    public HeadlessStageRun(int stage, InputScript script, int seed = 1, string mode = "stage", Action? prepare = null)
    {
        _script = script;
        Engine = new Engine();
        using (Engine.Enter())
            Start(stage, seed, mode, prepare);
    }

    public Engine Engine { get; }

    /// <summary>Frames run so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Feeds the script's input for the next frame and runs it.</summary>
    public void Step()
    {
        using (Engine.Enter())
        {
            PerfMeter.Current.Mark();
            foreach (var command in _script.Apply(Frame, Screen.Size))
                if (command.Verb == "quit")
                    Engine.Quit();
            Engine.Frame(GameHost.FixedFrameSeconds);
        }
        Frame++;
    }

    /// <summary>The state report the run would write with <c>--report</c> now.</summary>
    public JsonObject Report()
    {
        using (Engine.Enter())
            return StateReport.Build();
    }

    public void Dispose()
    {
        using (Engine.Enter())
        {
            if (!Engine.QuitRequested)
                Engine.Quit();
            Prefs.Close();
        }
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }

    private void Start(int stage, int seed, string mode, Action? prepare)
    {
        WritableFolder.Override = _folder;
        Prefs.Open(Path.Combine(_folder, "prefs.json"));
        GameServices.Reset();
        Rng.Seed(seed);
        Launch.Stage = stage;
        Launch.Mode = mode;
        StageLayers.Apply();
        prepare?.Invoke();
        ContentCatalog.RegisterAll(Engine.Scenes);
        Engine.Scenes.LoadScene(ContentCatalog.FirstScene);
    }
}
