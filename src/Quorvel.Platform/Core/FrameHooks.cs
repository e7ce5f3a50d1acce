namespace Quorvel.Platform;

/// <summary>Where a subsystem's work runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>First in the frame, once this frame's input is known: pointer routing to the UI.</summary>
    Input,

    /// <summary>Inside each fixed step, after the fixed updates: the physics step and its notifications.</summary>
    Physics,

    /// <summary>After the late updates.</summary>
    Tweens,

    /// <summary>After deferred destroys, before the host draws.</summary>
    EndOfFrame,
}

/// <summary>Ordered callbacks per <see cref="FramePhase"/>.</summary>
public sealed class FrameHooks
{
    private readonly List<Action>[] _hooks = Enum.GetValues<FramePhase>().Select(_ => new List<Action>()).ToArray();

    public void Add(FramePhase phase, Action action) => _hooks[(int)phase].Add(action);

    public void Remove(FramePhase phase, Action action) => _hooks[(int)phase].Remove(action);

    internal void Run(FramePhase phase)
    {
        var list = _hooks[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"frame phase {phase}");
            }
        }
    }
}
