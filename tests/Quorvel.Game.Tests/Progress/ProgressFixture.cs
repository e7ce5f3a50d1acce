using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// A fresh writable folder, key-value store, engine and clock per test, and a host that records what the
/// game sends. <see cref="Restart"/> starts the game again on the same files, as the next run would.
/// </summary>
internal sealed class ProgressFixture : IDisposable
{
    public ProgressFixture(DateTime? now = null, int seed = 7)
    {
        Folder = Directory.CreateTempSubdirectory("quorvel-progress-").FullName;
        WritableFolder.Override = Folder;
        Now = now ?? new DateTime(2025, 3, 3, 10, 30, 0);
        GameClock.Now = () => Now;
        Rng.Seed(seed);
        GameServices.Reset();
        GameServices.Host = Host;
        Restart();
    }

    public string Folder { get; }

    public RecordingHost Host { get; } = new();

    /// <summary>What the game's clock reads; tests move it.</summary>
    public DateTime Now { get; set; }

    public Engine Engine { get; private set; } = null!;

    public MainManager Main => MainManager.Instance;

    public string PathOf(string gamePath) => WritableFolder.GetFullPath(gamePath);

    /// <summary>Leaves a file in the writable folder, as an earlier run (or a damaged disk) would have.</summary>
    public void WriteFile(string gamePath, string text)
    {
        string full = PathOf(gamePath);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>A new run: the store is saved and opened again and every manager starts anew.</summary>
    public void Restart()
    {
        Prefs.Open(System.IO.Path.Join(Folder, "prefs.json"));
        Engine = Helper.NewEngine();
    }

    public void Dispose()
    {
        Prefs.Close();
        WritableFolder.Override = null;
        GameClock.Reset();
        GameServices.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
