namespace Quorvel.Game;

/// <summary>
/// The on-screen controls as a driver: what fingers did on the wheel, the lever and the pedals since the
/// last step reaches the car in this one. A finger on the wheel or the lever holds it.
/// </summary>
public sealed class TouchDriver : IDriver
{
    private readonly HandleButton? _wheel;
    private readonly GearButton? _lever;
    private readonly BreakAccelButton? _pedals;

    public TouchDriver(HandleButton? wheel, GearButton? lever, BreakAccelButton? pedals) =>
        (_wheel, _lever, _pedals) = (wheel, lever, pedals);

    public void Drive(PlayerController car, DriveInput input)
    {
        if (_wheel is { IsDestroyed: false })
            _wheel.ApplyTouch(input);
        if (_lever is { IsDestroyed: false })
            _lever.ApplyTouch(input);
        if (_pedals is { IsDestroyed: false })
            _pedals.ApplyTouch(input);
    }
}
