using System.Collections;

namespace Quorvel.Platform;

public abstract partial class Component
{
    /// <summary>
    /// Starts a routine owned by this component: its first step runs now, the rest after each frame's
    /// updates. It stops when this component is destroyed or its object is deactivated.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (_gameObject is not { ActiveInHierarchy: true } || IsDestroyed)
            throw new InvalidOperationException(
                $"Cannot start a routine on {DescribeForLog()}: its object is inactive or destroyed.");
        var coroutine = new Coroutine(routine, this);
        (Routines ??= new List<Coroutine>()).Add(coroutine);
        Engine.Current.Routines.Start(coroutine);
        return coroutine;
    }

    /// <summary>Stops one routine started on this component; a finished or foreign routine is ignored.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is null || routine.Owner != this)
            return;
        routine.Stop();
        Routines?.Remove(routine);
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllCoroutines()
    {
        if (Routines is null)
            return;
        foreach (var routine in Routines)
            routine.Stop();
        Routines.Clear();
    }
}
