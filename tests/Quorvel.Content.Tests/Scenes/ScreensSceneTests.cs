/*
 * Loads each registered preview scene in turn in one engine and runs it for 30 frames, half a
 * second.
 */
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class ScreensSceneTests
{
    [Fact]
    public void EveryPreviewOpensAndRunsWithoutAFault()
    {
        Resources.Clear();
        var engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        Prefs.Open(null);
        var previews = engine.Scenes.RegisteredPaths.Where(p => p.StartsWith(ScreensScene.Path + "/", StringComparison.Ordinal)).ToList();
        Assert.True(previews.Count >= 15);
        foreach (var path in previews)
        {
            engine.Scenes.LoadScene(path);
            for (int i = 0; i < 30; i++)
                engine.Frame(1 / 60f);
            // The slice drops the scene path and the slash after it, so the log must name the very
            // preview just loaded.
            Assert.Contains("Dev/Screens: " + path[(ScreensScene.Path.Length + 1)..], Debug.Tail(200));
        }
    }
}
