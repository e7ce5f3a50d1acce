using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

internal static class PackagedFiles
{
    // the content project's data files are copied beside these tests (the screen tests use its templates);
    // the game's tests register the files they need, so they read from an empty folder as before
    [ModuleInitializer]
    internal static void Hide() => Resources.DefaultRoot = Path.Combine(AppContext.BaseDirectory, "no-packaged-files");

    /// <summary>Registers the packaged label files, so the screens under test show their real texts.</summary>
    internal static void RegisterLabels()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Resources", LabelTable.Folder);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
            Resources.Register(LabelTable.Folder + "/" + Path.GetFileNameWithoutExtension(file),
                new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)));
        TextManager.Instance.ReadLabels();
    }
}
