/*
 * Turns a time on the tween's timeline into a loop number and a progress within it, renders that
 * and runs the callbacks due. Goto starts the tween once its delay is over, walks the loop ends
 * crossed, then reports updates and completion. Callbacks may kill the tween, so _killed is
 * checked again after they run. _time includes the delay; _position does not.
 */
namespace Quorvel.Platform;

public abstract partial class Tween
{
    // a frame that spans more loops than this (a tiny loop, a long stall) skips the ones in between
    private const int MaxLoopsWalkedPerUpdate = 64;

    /// <summary>
    /// Moves the tween to <paramref name="time"/> on its own timeline (delay first, then the loops) and
    /// shows it there, running its callbacks. Sequences drive their children through this.
    /// </summary>
    internal void Goto(double time)
    {
        if (_killed)
            return;
        if (!_started)
        {
            if (time < Delay - Epsilon)
            {
                _time = time;
                return;
            }
            Startup();
            if (_killed)
                return;
        }
        double full = FullDuration;
        double position = Math.Clamp(time - Delay, 0d, full);
        if (full - position < Epsilon)
            position = full;
        _time = position >= full ? Delay + full : Math.Max(time, 0d);
        MoveTo(position);
        if (!_killed)
            Finish(position >= full);
    }

    /// <summary>Puts the tween back before its first loop, showing its start values.</summary>
    internal void Rewind()
    {
        // _started stays set, so a replay does not run Startup again.
        _time = 0d;
        _completed = false;
        if (!_started)
            return;
        _position = 0d;
        OnRewind();
    }

    private void Startup()
    {
        _started = true;
        OnStartup();
        StartCallback?.Invoke();
    }

    private void MoveTo(double position)
    {
        // Without a duration there is nothing to divide by in LoopAt, so the end is shown
        // directly.
        if (Duration <= 0f)
        {
            RenderLoop(0, 1d);
            _position = position;
            return;
        }
        int from = LoopAt(_position), to = LoopAt(position);
        if (to > from)
            WalkLoops(from, to);
        else if (to < from)
            OnLoopBegin(to);
        if (_killed)
            return;
        _position = position;
        RenderLoop(to, (position - (double)to * Duration) / Duration);
    }

    private void WalkLoops(int from, int to)
    {
        RenderLoop(from, 1d);
        StepCompleteCallback?.Invoke();
        for (int loop = from + 1; loop < to && !_killed; loop++)
        {
            // From loop 0 to 100, only loops 0 and 99 are ended here.
            if (to - loop > MaxLoopsWalkedPerUpdate)
                loop = to - 1;
            OnLoopBegin(loop);
            RenderLoop(loop, 1d);
            StepCompleteCallback?.Invoke();
        }
        if (!_killed)
            OnLoopBegin(to);
    }

    private void Finish(bool reachedEnd)
    {
        UpdateCallback?.Invoke();
        if (_killed)
            return;
        if (!reachedEnd)
        {
            _completed = false;
            return;
        }
        if (_completed)
            return;
        // Set before the callbacks, so a Complete call inside one returns at once.
        _completed = true;
        if (Duration > 0f)
            StepCompleteCallback?.Invoke();
        if (!_killed)
            CompleteCallback?.Invoke();
    }

    private int LoopAt(double position)
    {
        // Three 1-second loops at position 3 give loop 2 at progress 1, not a fourth loop.
        int last = Loops < 0 ? int.MaxValue : Math.Max(Loops, 1) - 1;
        if (position >= FullDuration)
            return last;
        // Epsilon counts a position just short of a boundary as the next loop; RenderLoop clamps
        // the slightly negative progress to 0.
        double loops = Math.Floor(position / Duration + Epsilon);
        return (int)Math.Min(loops, last);
    }

    private void RenderLoop(int loop, double progress)
    {
        float t = (float)Math.Clamp(progress, 0d, 1d);
        // Mirrored before easing, so odd loops retrace the same curve: 0.25 becomes 0.75.
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        Render(Shape(t));
    }
}
