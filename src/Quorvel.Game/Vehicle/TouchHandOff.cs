namespace Quorvel.Game;

/// <summary>
/// A value a finger gave a control, waiting for the car's next step to take it. A step that goes by
/// without taking it (the car has another driver) drops it, and the control shows the car's value again.
/// </summary>
internal sealed class TouchHandOff
{
    private int _since = -1; // the car's step count when the finger gave it; −1 when nothing waits

    public void Give(PlayerController? car) => _since = car?.Input.StepCount ?? 0;

    /// <summary>In the car's step: whether a value waits; taking it ends the wait.</summary>
    public bool Take()
    {
        bool waiting = _since >= 0;
        _since = -1;
        return waiting;
    }

    /// <summary>Between steps: whether the finger's value still waits for <paramref name="car"/>.</summary>
    public bool IsWaiting(PlayerController? car)
    {
        if (_since >= 0 && car is not null && car.Input.StepCount != _since)
            _since = -1;
        return _since >= 0;
    }
}
