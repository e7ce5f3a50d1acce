using Quorvel.Content;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Benchmarks;

/// <summary>
/// The stage map with all 300 stages cleared: one frame in which the list scrolls a whole page, so a
/// page of 30 buttons leaves and another is filled (numbers, frames, stars). A frame of 60 Hz has 16.7 ms.
/// </summary>
internal static class StageListBenchmarks
{
    public static Measurement Paging()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-bench-").FullName;
        WritableFolder.Override = folder;
        Prefs.Open(Path.Combine(folder, "prefs.json"));
        try
        {
            return Measure();
        }
        finally
        {
            Prefs.Close();
            WritableFolder.Override = null;
            Directory.Delete(folder, true);
        }
    }

    private static Measurement Measure()
    {
        var engine = new Engine();
        ContentCatalog.RegisterAll(engine.Scenes);
        engine.Scenes.LoadScene(MainScene.GetScenePath());
        Run(engine, 30);
        for (int stage = 1; stage <= MetaInfo.stageCount; stage++)
            MainManager.Instance.ClearStage(stage, 1 + stage % 3);
        var view = (LevelView)UIManager.Instance.Show(LevelView.GetViewName(), new Dictionary<string, object>())!;
        Run(engine, 10);
        var list = view.scrollList!;
        int page = 0;
        return Measurement.Of(() =>
        {
            page = (page + 1) % list._indexCount;
            list._scrollPoint = list._itemLength * page;
            list.Refresh();
            engine.Frame(1f / 60f);
        }, timings: engine.Timings);
    }

    private static void Run(Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++)
            engine.Frame(1f / 60f);
    }
}
