using System.Runtime.CompilerServices;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

internal static class PackagedFiles
{
    // the content project's data files are copied beside these tests (the screen tests use its templates);
    // the game's tests register the files they need, so they read from an empty folder as before
    [ModuleInitializer]
    internal static void Hide() => Resources.DefaultRoot = Path.Combine(AppContext.BaseDirectory, "no-packaged-files");
}
