using System.Collections.Concurrent;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Hands work from the outside SDKs' threads to the engine's main thread: posted actions run at the start
/// of the next frame of the engine they were posted for, in the order they were posted.
/// </summary>
public static class MainThread
{
    // work posted from a thread that belongs to no engine goes to the one attached last
    private static Pump? _lastAttached;

    /// <summary>True on the thread that runs the current engine's frames.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == (Find()?.ThreadId ?? -1);

    /// <summary>Actions waiting for the current engine's next frame.</summary>
    public static int Pending => Find()?.Count ?? 0;

    /// <summary>Starts pumping posted work on the current engine; call on the main thread.</summary>
    public static void Attach()
    {
        var engine = Engine.Current;
        var pump = engine.Services.GetOrCreate<Pump>();
        pump.HookInto(engine);
        pump.ThreadId = Environment.CurrentManagedThreadId;
        Volatile.Write(ref _lastAttached, pump);
    }

    /// <summary>Queues <paramref name="action"/> for the main thread; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Target().Enqueue(action);
    }

    /// <summary>Queues <paramref name="action"/>, dropped if <paramref name="owner"/> is destroyed by then.</summary>
    public static void Post(Component owner, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        Target().Enqueue(() =>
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

    private static Pump? Find() =>
        Engine.Ambient is { } engine ? engine.Services.Get<Pump>() : Volatile.Read(ref _lastAttached);

    // work posted before any attach waits in the current engine's queue until it is pumped
    private static Pump Target() =>
        Find() ?? Engine.Current.Services.GetOrCreate<Pump>();

    private sealed class Pump : ConcurrentQueue<Action>
    {
        private bool _hooked;

        public int ThreadId { get; set; } = -1;

        public void HookInto(Engine engine)
        {
            if (_hooked)
                return;
            _hooked = true;
            engine.Hooks.Add(FramePhase.Input, Run);
        }

        private void Run()
        {
            // only what was queued before this frame: work posting more work waits for the next one
            for (int count = Count; count > 0 && TryDequeue(out var action); count--)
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
}
