using System.Text;

namespace Quorvel.Platform;

/// <summary>
/// The current engine's saves on their way to disk. A save that fails (a full or read-only disk) stays
/// here, in memory, and goes out with the next save or <see cref="Flush"/>; while anything waits, every new
/// save joins it, so the disk only ever holds a state the game was in. Saves made inside
/// <see cref="Together"/> reach the disk as one (see <see cref="AtomicFile.WriteTogether"/>).
/// </summary>
public sealed class SaveQueue
{
    /// <summary>Name of the journal of saves made together, in the writable folder.</summary>
    public const string JournalName = "saves.journal";

    private readonly object _gate = new();
    private readonly List<KeyValuePair<string, byte[]>> _pending = [];
    private readonly List<Action> _whenWritten = [];
    private int _depth;
    private bool _failing;

    /// <summary>The current engine's queue.</summary>
    public static SaveQueue Current => Engine.Current.Services.GetOrCreate<SaveQueue>();

    /// <summary>Raised on the first failure after a success, with the reason.</summary>
    public event Action<string>? Failed;

    /// <summary>Raised when saves that had failed reach the disk at last.</summary>
    public event Action? Recovered;

    /// <summary>True while saves wait for the disk.</summary>
    public bool HasPending
    {
        get
        {
            lock (_gate)
                return _pending.Count > 0;
        }
    }

    /// <summary>True from a failed save until one succeeds.</summary>
    public bool IsFailing
    {
        get
        {
            lock (_gate)
                return _failing;
        }
    }

    /// <summary>The reason of the last failure.</summary>
    public string? LastError { get; private set; }

    /// <summary>Saves made until the result is disposed go to disk together, when the outermost one ends.</summary>
    public IDisposable Together()
    {
        lock (_gate)
            _depth++;
        return new Group(this);
    }

    /// <summary>Saves <paramref name="text"/> as the whole of <paramref name="path"/>.</summary>
    /// <returns>False when it could not reach the disk yet; it is kept and tried again.</returns>
    public bool Write(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string full = Path.GetFullPath(path);
        bool written;
        lock (_gate)
        {
            _pending.RemoveAll(p => p.Key == full);
            _pending.Add(new(full, Encoding.UTF8.GetBytes(text)));
            written = _depth > 0 || FlushLocked();
        }
        RunWhenWritten();
        return written;
    }

    /// <summary>Tries to write whatever waits; true when nothing waits any more.</summary>
    public bool Flush()
    {
        bool written;
        lock (_gate)
            written = _depth > 0 || FlushLocked();
        RunWhenWritten();
        return written;
    }

    /// <summary>
    /// Runs <paramref name="action"/> once everything saved so far is on disk: now when it is, else after
    /// the save that puts it there (the end of a group, or a retry once the disk has room).
    /// </summary>
    public void WhenWritten(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (_gate)
        {
            if (_depth > 0 || _pending.Count > 0)
            {
                _whenWritten.Add(action);
                return;
            }
        }
        action();
    }

    private void RunWhenWritten()
    {
        Action[] ready;
        lock (_gate)
        {
            if (_depth > 0 || _pending.Count > 0 || _whenWritten.Count == 0)
                return;
            ready = _whenWritten.ToArray();
            _whenWritten.Clear();
        }
        foreach (var action in ready)
            action();
    }

    private bool FlushLocked()
    {
        if (_pending.Count == 0)
            return true;
        try
        {
            AtomicFile.WriteTogether(_pending.Count > 1 ? JournalPath() : "", _pending.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e.Message);
            return false;
        }
        _pending.Clear();
        if (_failing)
        {
            _failing = false;
            Debug.Log("Saves reach the disk again");
            Recovered?.Invoke();
        }
        return true;
    }

    private void Fail(string reason)
    {
        LastError = reason;
        bool first = !_failing;
        _failing = true;
        if (!first)
            return;
        Debug.LogError($"Saves could not be written ({reason}); kept in memory and tried again");
        Failed?.Invoke(reason);
    }

    private static string JournalPath() => Path.Combine(WritableFolder.Path, JournalName);

    private void EndGroup()
    {
        lock (_gate)
        {
            if (--_depth == 0)
                FlushLocked();
        }
        RunWhenWritten();
    }

    private sealed class Group(SaveQueue queue) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            queue.EndGroup();
        }
    }
}
