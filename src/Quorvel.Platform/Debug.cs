namespace Quorvel.Platform;

/// <summary>Single-line diagnostics to standard output, the log file and a short in-memory tail; one for the process, safe from any thread.</summary>
public static class Debug
{
    private const int TailLength = 200;
    private static readonly Queue<string> _tail = new();
    private static readonly object _gate = new();
    private static StreamWriter? _file;
    private static bool _fileFailing;

    private static readonly AsyncLocal<bool> _rethrow = new();

    /// <summary>
    /// When set, exceptions reported through <see cref="LogException"/> in this thread or async flow are
    /// thrown again (tests, which run side by side, each choose their own).
    /// </summary>
    public static bool RethrowExceptions
    {
        get => _rethrow.Value;
        set => _rethrow.Value = value;
    }

    /// <summary>When false, lines go only to the log file and the tail (quiet test runs).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Starts appending every line to the file at <paramref name="path"/>.</summary>
    public static void OpenLogFile(string path)
    {
        lock (_gate)
        {
            DisposeFile();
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
            DisposeFile();
    }

    private static void DisposeFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // the last lines did not fit on the disk
        }
        _file = null;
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

    /// <summary>
    /// The last lines logged, oldest first: those of the current engine and the engines it was made after,
    /// or of the whole process outside any engine.
    /// </summary>
    public static IReadOnlyList<string> Tail(int count)
    {
        var tail = Engine.Ambient?.LogTail ?? _tail;
        lock (_gate)
            return tail.Skip(Math.Max(0, tail.Count - count)).ToArray();
    }

    /// <summary>A copy of <paramref name="tail"/> for an engine made after the one that owns it.</summary>
    internal static Queue<string> CopyTail(Queue<string> tail)
    {
        lock (_gate)
            return new Queue<string>(tail);
    }

    private static void Keep(Queue<string> tail, string line)
    {
        tail.Enqueue(line);
        if (tail.Count > TailLength)
            tail.Dequeue();
    }

    private static void Write(string prefix, object? message)
    {
        string line = prefix + (message?.ToString() ?? "null").ReplaceLineEndings(" ");
        var engineTail = Engine.Ambient?.LogTail;
        lock (_gate)
        {
            Keep(_tail, line);
            if (engineTail is not null)
                Keep(engineTail, line);
            WriteToFile(line);
        }
        if (WriteToConsole)
            WriteToOutput(line);
    }

    // a full disk or a closed pipe must never take the game down with the line that reports it
    private static void WriteToFile(string line)
    {
        if (_file is null)
            return;
        try
        {
            _file.WriteLine(line);
            _fileFailing = false;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            if (_fileFailing)
                return;
            _fileFailing = true;
            Keep(_tail, $"error: the log file cannot be written ({e.Message}); lines go to the console only");
        }
    }

    private static void WriteToOutput(string line)
    {
        try
        {
            Console.Out.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // nobody reads the console any more
        }
    }
}
