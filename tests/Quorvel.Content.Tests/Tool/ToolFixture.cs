/*
 * Points the game's static state (writable folder, prefs, resources) at a fresh temp folder,
 * registers the content with a new engine, and resets that state in Dispose. The state is shared
 * by the whole process, so two fixtures alive at once would overwrite each other's. Frames pass
 * only when a test steps them, mostly through Until, on which OpenEditor and Load are built.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>A headless game with every template and scene registered and a throw-away data folder.</summary>
internal sealed class ToolFixture : IDisposable
{
    public ToolFixture()
    {
        Folder = Directory.CreateTempSubdirectory("quorvel-tool-").FullName;
        // Set first, so that what the later steps look up through WritableFolder lies in the temp
        // folder.
        WritableFolder.Override = Folder;
        Prefs.Open(Path.Combine(Folder, "prefs.json"));
        Resources.Clear();
        Engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(Engine.Scenes);
    }

    public string Folder { get; }

    public Engine Engine { get; }

    /// <summary>Steps frames until <paramref name="done"/> holds (at most ten seconds of frames).</summary>
    public void Until(Func<bool> done)
    {
        // The condition is tested before each frame and again in the assert, so it must bear
        // repeated calls; one that already holds steps no frame.
        for (int frame = 0; frame < 600 && !done(); frame++)
            Engine.Frame(1f / 60f);
        Assert.True(done(), "the condition never held; log: " + string.Join(" | ", Debug.Tail(8)));
    }

    public MapToolManager OpenEditor()
    {
        Engine.Scenes.LoadScene(MapToolManager.ScenePath);
        MapToolManager? tool = null;
        Until(() => (tool = GameObject.FindObjectOfType<MapToolManager>()) is { IsLoaded: true });
        return tool!;
    }

    public void Load(MapToolManager tool, System.Collections.IEnumerator routine, string name)
    {
        tool.StartCoroutine(routine);
        // IsLoaded may still be true from the previous map, so the name is checked too.
        Until(() => tool.IsLoaded && tool.MapName == name);
    }

    public void Dispose()
    {
        // Static, so a play-tested map would otherwise carry over into the next test.
        MapTest.Map = null;
        Prefs.Close();
        WritableFolder.Override = null;
        Resources.Clear();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
