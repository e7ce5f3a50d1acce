using System.Globalization;
using System.Text;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The desktop's analytics SDK: every event is appended as one JSON line to a file per local day,
/// "analytics/yyyy-MM-dd.jsonl" in the writable folder. A failing disk loses events, never the game.
/// </summary>
public sealed class JsonlAnalytics : IAnalyticsSdk
{
    public const string FolderName = "analytics";

    private readonly object _gate = new();
    private readonly Func<DateTime> _now;
    private bool _failing;

    /// <param name="folder">Where the daily files go.</param>
    /// <param name="now">The local clock (tests put in their own).</param>
    public JsonlAnalytics(string folder, Func<DateTime>? now = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Folder = folder;
        _now = now ?? (() => DateTime.Now);
    }

    public string Folder { get; }

    /// <summary>The file of the local day of <paramref name="localTime"/>.</summary>
    public string FileFor(DateTime localTime) =>
        Path.Combine(Folder, localTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".jsonl");

    /// <summary>Available when the folder can be written; the check runs on a worker thread.</summary>
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.Run(CheckFolder);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var now = _now();
        string line = AnalyticsLine.Format(name, parameters, now.ToUniversalTime()) + "\n";
        lock (_gate)
            Append(FileFor(now), Encoding.UTF8.GetBytes(line));
    }

    private DependencyStatus CheckFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            string probe = Path.Combine(Folder, ".probe-" + Environment.ProcessId);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    // one write per line, so a crash leaves at most the last line cut short; the next line starts afresh
    private void Append(string path, byte[] line)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite,
                bufferSize: 1);
            bool torn = EndsMidLine(stream);
            stream.Seek(0, SeekOrigin.End);
            stream.Write(torn ? [(byte)'\n', .. line] : line);
            stream.Flush();
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
                Debug.LogWarning($"JsonlAnalytics: cannot write {path} ({e.Message}); events are lost until it can");
            _failing = true;
        }
    }

    private static bool EndsMidLine(FileStream stream)
    {
        if (stream.Length == 0)
            return false;
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }
}
