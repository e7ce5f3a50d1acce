using System.Collections.Concurrent;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Hands work from the outside SDKs' threads to the engine's main thread: posted actions run at the start
/// of the next frame, in the order they were posted.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> _queue = new();
    private static Engine? _engine;
    private static int _threadId = -1;

    /// <summary>True on the thread that runs the engine's frames.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Actions waiting for the next frame.</summary>
    public static int Pending => _queue.Count;

    /// <summary>Starts pumping posted work on the current engine; call on the main thread.</summary>
    public static void Attach()
    {
        var engine = Engine.Current;
        if (ReferenceEquals(_engine, engine))
            return;
        // work posted for an earlier engine belongs to objects that are gone
        if (_engine is not null)
            _queue.Clear();
        _engine = engine;
        _threadId = Environment.CurrentManagedThreadId;
        engine.Hooks.Add(FramePhase.Input, Pump);
    }

    /// <summary>Queues <paramref name="action"/> for the main thread; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    /// <summary>Queues <paramref name="action"/>, dropped if <paramref name="owner"/> is destroyed by then.</summary>
    public static void Post(Component owner, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(() =>
        {
            if (!owner.IsDestroyed)
                action();
        });
    }

    /// <summary>Runs <paramref name="action"/> now when on the main thread, else posts it.</summary>
    public static void Run(Action action)
    {
        if (IsCurrent)
            action();
        else
            Post(action);
    }

    private static void Pump()
    {
        // only what was queued before this frame: work posting more work waits for the next one
        for (int count = _queue.Count; count > 0 && _queue.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Debug.LogException(e, "MainThread work");
            }
        }
    }
}
