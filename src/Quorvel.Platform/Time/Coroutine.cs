/*
 * Drives an iterator in steps, keeping nested iterators on a stack so that only the innermost
 * advances. RoutineRunner calls Step once at the start and then from its per-frame Run, and each
 * call goes on until a yield has to wait. Running out, throwing or Stop sets IsDone, after which
 * Step does nothing more.
 */
using System.Collections;

namespace Quorvel.Platform;

/// <summary>A running routine. Yield it from another routine to wait until it finishes.</summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Coroutine(IEnumerator routine, Component? owner)
    {
        _stack.Push(routine);
        Owner = owner;
    }

    internal Component? Owner { get; }

    internal object? Waiting { get; private set; }

    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    /// <summary>Advances until the next yield that waits.</summary>
    internal int LastStepFrame { get; private set; } = -1;

    /// <summary>
    /// Between frames with FrameCount at 8, LastStepFrame becomes 7, so Run still steps the routine
    /// in frame 8.
    /// </summary>
    internal void Step()
    {
        // a routine started between frames resumes in the next one
        LastStepFrame = Engine.Current.InFrame ? Time.FrameCount : Time.FrameCount - 1;
        while (!IsDone)
        {
            if (Waiting is not null && IsStillWaiting(Waiting))
                return;
            Waiting = null;
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine; the outer ones are not
                // resumed.
                Finish();
                Debug.LogException(e, $"{Owner?.DescribeForLog() ?? "routine"} routine");
                return;
            }
            // The routine's own code may have called Stop during MoveNext.
            if (IsDone)
                return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                // The outer iterator resumes within this same step, so a finished nested one costs
                // no extra frame.
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            // The wait is first checked on the next Step, so even a yielded value that needs no
            // waiting pauses the routine until then.
            Waiting = yielded ?? NextFrame.Instance;
            if (Waiting is YieldInstruction instruction)
                instruction.Begin();
            return;
        }
    }

    private void Finish()
    {
        IsDone = true;
        Owner?.Routines?.Remove(this);
    }

    private static bool IsStillWaiting(object waiting) => waiting switch
    {
        Coroutine other => !other.IsDone,
        YieldInstruction instruction => instruction.KeepWaiting,
        _ => false,
    };
}
