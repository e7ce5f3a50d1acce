using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The data folder this copy of the game owns: checked for use, locked against a second copy (an
/// operating-system lock, so it goes with the process however it ends), and mended after a save that a
/// crash cut short.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public const string LockName = "Quorvel.lock";
    private const string ProbeName = ".write-check";

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream held)
    {
        Path = path;
        _lock = held;
    }

    public string Path { get; }

    /// <summary>Takes the folder <paramref name="dataDir"/> names (or the system default); null and a message when it cannot be used.</summary>
    public static DataFolder? Open(string? dataDir, out string? error)
    {
        error = null;
        string? path = Resolve(dataDir, ref error);
        if (path is null)
            return null;
        if (Probe(path) is { } probeError)
        {
            error = $"The data folder {path} cannot be used: {probeError}. Choose another with --data-dir DIR.";
            return null;
        }
        if (Lock(path, ref error) is not { } held)
            return null;
        var folder = new DataFolder(path, held);
        if (folder.FinishCutSave(ref error))
            return folder;
        folder.Dispose();
        return null;
    }

    public void Dispose() => _lock.Dispose();

    private static string? Resolve(string? dataDir, ref string? error)
    {
        try
        {
            if (dataDir is not null)
            {
                if (dataDir.Trim().Length == 0)
                    throw new ArgumentException("--data-dir names no folder");
                WritableFolder.Override = System.IO.Path.GetFullPath(dataDir);
            }
            return WritableFolder.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or InvalidOperationException or NotSupportedException)
        {
            string which = dataDir is null ? "The default data folder" : $"The data folder '{dataDir}'";
            error = $"{which} cannot be used: {e.Message}";
            return null;
        }
    }

    // a read-only folder or disk shows up here, not at the first save minutes later
    private static string? Probe(string path)
    {
        string probe = System.IO.Path.Combine(path, ProbeName);
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static FileStream? Lock(string path, ref string? error)
    {
        string file = System.IO.Path.Combine(path, LockName);
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Another copy of Quorvel is using the data folder {path}; close it first, "
                + "or start this one with --data-dir DIR.";
            return null;
        }
    }

    private bool FinishCutSave(ref string? error)
    {
        try
        {
            AtomicFile.Recover(System.IO.Path.Combine(Path, SaveQueue.JournalName));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // starting without it would let newer saves be overwritten by the journal later
            error = $"The last save in {Path} could not be finished ({e.Message}). Free some space and start again.";
            return false;
        }
    }
}
