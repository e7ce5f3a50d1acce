namespace Quorvel.Platform;

/// <summary>Single-line diagnostics to standard output, the log file and a short in-memory tail.</summary>
public static class Debug
{
    private const int TailLength = 200;
    private static readonly Queue<string> _tail = new();
    private static readonly object _gate = new();
    private static StreamWriter? _file;

    /// <summary>When set, exceptions reported through <see cref="LogException"/> are thrown again (tests).</summary>
    public static bool RethrowExceptions { get; set; }

    /// <summary>When false, lines go only to the log file and the tail (quiet test runs).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Starts appending every line to the file at <paramref name="path"/>.</summary>
    public static void OpenLogFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read))
            {
                AutoFlush = true,
            };
        }
    }

    public static void CloseLogFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void Log(object? message) => Write("", message);

    public static void LogWarning(object? message) => Write("warning: ", message);

    public static void LogError(object? message) => Write("error: ", message);

    /// <summary>Logs a fault raised inside <paramref name="context"/>; rethrows it when <see cref="RethrowExceptions"/>.</summary>
    public static void LogException(Exception exception, string context)
    {
        Write("error: ", $"{context}: {exception.GetType().Name}: {exception.Message}");
        if (RethrowExceptions)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(exception).Throw();
    }

    /// <summary>The last lines logged, oldest first.</summary>
    public static IReadOnlyList<string> Tail(int count)
    {
        lock (_gate)
            return _tail.Skip(Math.Max(0, _tail.Count - count)).ToArray();
    }

    private static void Write(string prefix, object? message)
    {
        string line = prefix + (message?.ToString() ?? "null").ReplaceLineEndings(" ");
        lock (_gate)
        {
            _tail.Enqueue(line);
            if (_tail.Count > TailLength)
                _tail.Dequeue();
            _file?.WriteLine(line);
        }
        if (WriteToConsole)
            Console.Out.WriteLine(line);
    }
}
