using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>A new engine with every content registration, memory-only preferences and the blank scene loaded.</summary>
internal static class BlankGame
{
    public static Engine Start()
    {
        Resources.Clear();
        var engine = Helper.NewEngine();
        ContentCatalog.RegisterAll(engine.Scenes);
        Prefs.Open(null);
        engine.Scenes.LoadScene("Dev/Blank");
        return engine;
    }
}
