namespace Quorvel.Platform;

/// <summary>States, bool parameters and the transitions between them, shared by every animator that uses it.</summary>
public sealed class AnimatorController(string name)
{
    public string Name { get; } = name;

    public List<AnimatorState> States { get; } = new();

    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>Bool parameters and their starting values.</summary>
    public Dictionary<string, bool> Parameters { get; } = new();

    /// <summary>The state an animator enters when enabled; the first state unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController State(string stateName, AnimationClip? clip = null, float speed = 1f)
    {
        States.Add(new AnimatorState(stateName, clip, speed));
        return this;
    }

    public AnimatorController Bool(string parameter, bool initial = false)
    {
        Parameters[parameter] = initial;
        return this;
    }

    public AnimatorController Transition(string? from, string to, params (string Parameter, bool Value)[] conditions)
    {
        Transitions.Add(new AnimatorTransition(from, to, conditions));
        return this;
    }

    public AnimatorState? Find(string stateName) => States.Find(s => s.Name == stateName);

    /// <summary>
    /// A two-way gate: "Closed" (holds the pose), "Open" plays <paramref name="open"/> while
    /// <paramref name="parameter"/> is true, "Close" plays <paramref name="close"/> once it turns false.
    /// </summary>
    public static AnimatorController OpenClose(AnimationClip open, AnimationClip close, string parameter = "isOpen") =>
        new AnimatorController($"{open.Name}/{close.Name}")
            .Bool(parameter)
            .State("Closed")
            .State("Open", open)
            .State("Close", close)
            .Transition("Closed", "Open", (parameter, true))
            .Transition("Close", "Open", (parameter, true))
            .Transition("Open", "Close", (parameter, false));
}
