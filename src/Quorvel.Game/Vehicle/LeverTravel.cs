namespace Quorvel.Game;

/// <summary>
/// The lever moved by buttons the way a hand moves it: a press says where it goes, and it travels there
/// at a steady speed through the positions between, each acting as the lever passes its midpoint
/// (a shift from reverse to drive brakes in neutral on the way). Another driver moving the lever stops it.
/// </summary>
internal sealed class LeverTravel
{
    /// <summary>Lever positions per second: park to drive in 0.2 s.</summary>
    public const float Speed = 15f;

    private float _at;
    private int _to = -1;
    private DriveGear _set;

    /// <summary>
    /// One physics step of <paramref name="seconds"/>: a press of <paramref name="up"/> (towards park) or
    /// <paramref name="down"/> sends the lever one position on from where it is going, a
    /// <paramref name="picked"/> gear sends it there; then it moves on. A held lever takes no presses.
    /// </summary>
    public void Step(DriveInput input, float seconds, bool up, bool down, DriveGear? picked = null)
    {
        if (!input.IsLeverHeld)
        {
            var from = _to >= 0 ? (DriveGear)_to : input.Gear;
            if (up)
                MoveTo(input, DriveInput.Shift(from, +1));
            if (down)
                MoveTo(input, DriveInput.Shift(from, -1));
            if (picked is { } gear)
                MoveTo(input, gear);
        }
        Move(input, seconds);
    }

    private void MoveTo(DriveInput input, DriveGear gear)
    {
        if (_to < 0)
            (_at, _set) = ((int)input.Gear, input.Gear);
        _to = (int)gear;
    }

    private void Move(DriveInput input, float seconds)
    {
        if (_to < 0)
            return;
        if (input.IsLeverHeld || input.Gear != _set)
        {
            _to = -1;
            return;
        }
        float step = Speed * seconds;
        _at = MathF.Abs(_to - _at) <= step ? _to : _at + MathF.Sign(_to - _at) * step;
        _set = input.Gear = (DriveGear)(int)MathF.Floor(_at + 0.5f);
        if (_at == _to)
            _to = -1;
    }
}
