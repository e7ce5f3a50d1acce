using System.Reflection;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop.Tests;

/// <summary>
/// A fresh writable folder and key-value store with no services plugged in; the tunables are put back
/// afterwards. <see cref="NewEngine"/> makes a headless engine whose faults fail the test.
/// </summary>
internal sealed class ServiceFolder : IDisposable
{
    private readonly (PropertyInfo Tunable, object? Value)[] _tunables = typeof(GameConfig)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.CanWrite)
        .Select(p => (p, p.GetValue(null)))
        .ToArray();

    public ServiceFolder()
    {
        Path = Directory.CreateTempSubdirectory("quorvel-services-").FullName;
        WritableFolder.Override = Path;
        Prefs.Open(System.IO.Path.Join(Path, "prefs.json"));
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        GameServices.Reset();
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public static Engine NewEngine() => new();

    /// <summary>Runs frames until <paramref name="done"/> holds, for at most ten seconds of wall time.</summary>
    public static void FramesUntil(Engine engine, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "gave up waiting for the services");
            engine.Frame(1f / 60f);
            Thread.Sleep(1);
        }
    }

    /// <summary>The tunables as a new process starts with them.</summary>
    public void RestoreTunables()
    {
        foreach (var (tunable, value) in _tunables)
            tunable.SetValue(null, value);
    }

    public void Dispose()
    {
        RestoreTunables();
        GameServices.Reset();
        Prefs.Close();
        WritableFolder.Override = null;
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
