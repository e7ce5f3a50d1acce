namespace Quorvel.Platform;

/// <summary>Steps every live routine once a frame, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Coroutine> _running = new();

    public int Count => _running.Count;

    public void Start(Coroutine routine)
    {
        routine.Step(); // the first step runs at once
        if (!routine.IsDone)
            _running.Add(routine);
    }

    /// <summary>A routine that already stepped this frame (just started) waits for the next one.</summary>
    public void Run()
    {
        int count = _running.Count;
        int frame = Time.FrameCount;
        for (int i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && routine.LastStepFrame != frame)
                routine.Step();
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    public void Clear()
    {
        foreach (var r in _running)
            r.Stop();
        _running.Clear();
    }
}
