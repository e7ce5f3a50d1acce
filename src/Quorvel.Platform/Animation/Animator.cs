namespace Quorvel.Platform;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/>, moving between them as its bool parameters
/// change (barrier gates open while "isOpen" is true). Disabling it stops playback; enabling it again
/// starts from the default state with the parameters as they are.
/// </summary>
public sealed class Animator : Component
{
    [NonSerialized] private ClipPlayback? _playback;
    [NonSerialized] private AnimatorState? _state;
    [NonSerialized] private Dictionary<string, bool>? _values;

    public AnimatorController? Controller { get; set; }

    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>The current state's name, or null before the animator first runs.</summary>
    public string? CurrentState => _state?.Name;

    /// <summary>Time in the current state over its clip's length.</summary>
    public float NormalizedTime => _playback?.NormalizedTime ?? 1f;

    public bool IsInState(string stateName) => _state?.Name == stateName;

    public void SetBool(string parameter, bool value)
    {
        var values = Values();
        if (!values.ContainsKey(parameter) && Controller?.Parameters.ContainsKey(parameter) != true)
            Debug.LogWarning($"{Name}: animator has no parameter '{parameter}'.");
        values[parameter] = value;
    }

    public bool GetBool(string parameter) => Values().TryGetValue(parameter, out var v) && v;

    /// <summary>Jumps to <paramref name="stateName"/> and plays it from the start.</summary>
    public void Play(string stateName)
    {
        var state = Controller?.Find(stateName);
        if (state is null)
        {
            Debug.LogWarning($"{Name}: animator has no state '{stateName}'.");
            return;
        }
        Enter(state);
    }

    protected override void OnEnable()
    {
        var controller = Controller;
        if (controller is null || controller.States.Count == 0)
            return;
        Enter(controller.Find(controller.DefaultState ?? "") ?? controller.States[0]);
    }

    protected override void OnDisable()
    {
        _playback = null;
        _state = null;
    }

    protected override void Update()
    {
        if (_state is null)
            return;
        FollowTransitions();
        _playback?.Advance((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed * _state.Speed);
    }

    private void FollowTransitions()
    {
        foreach (var t in Controller!.Transitions)
        {
            if (t.To == _state!.Name || (t.From is not null && t.From != _state.Name) || !Holds(t))
                continue;
            if (Controller.Find(t.To) is { } next)
            {
                Enter(next);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.AfterClipEnds && _playback is { IsDone: false })
            return false;
        foreach (var (parameter, value) in t.Conditions)
            if (GetBool(parameter) != value)
                return false;
        return true;
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        _playback = state.Clip is null ? null : new ClipPlayback(state.Clip, GameObject);
        _playback?.Sample();
    }

    private Dictionary<string, bool> Values()
    {
        if (_values is not null)
            return _values;
        _values = Controller is null ? new() : new Dictionary<string, bool>(Controller.Parameters);
        return _values;
    }
}
