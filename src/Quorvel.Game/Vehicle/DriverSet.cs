namespace Quorvel.Game;

/// <summary>
/// Drivers asked one after the other in the same step; each sees what those before it wrote, and one
/// that holds the wheel or the lever keeps the later ones off it.
/// </summary>
public sealed class DriverSet : IDriver
{
    private readonly List<IDriver> _drivers;

    public DriverSet(params IDriver[] drivers) => _drivers = [.. drivers];

    public IReadOnlyList<IDriver> Drivers => _drivers;

    public void Add(IDriver driver) => _drivers.Add(driver);

    public bool Remove(IDriver driver) => _drivers.Remove(driver);

    public void Drive(PlayerController car, DriveInput input)
    {
        foreach (var driver in _drivers)
            driver.Drive(car, input);
    }
}
