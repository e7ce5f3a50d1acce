namespace Quorvel.Game;

public sealed partial class MainManager
{
    public int GetCarIndex() => _userInfo.carIndex;

    /// <summary>Selects an owned car; false for one the player does not own.</summary>
    public bool SetCarIndex(int carIndex)
    {
        if (!GetHaveACar(carIndex))
            return false;
        _userInfo.carIndex = carIndex;
        PlaySfx("Sounds/SFX/engine2");
        Save();
        return true;
    }

    public bool GetHaveACar(int carIndex) =>
        carIndex >= 0 && carIndex < _userInfo.carList.Count && _userInfo.carList[carIndex];

    /// <returns>The price in gold, or −1 (no price) for an index outside the car list.</returns>
    public int GetCarPrice(int carIndex) => IsCar(carIndex) ? MetaInfo.playerCarPriceList[carIndex] : -1;

    /// <summary>Buys a car with gold; false, changing nothing, when there is no such car, it is owned already or gold is short.</summary>
    public bool BuyCar(int carIndex)
    {
        if (!IsCar(carIndex))
            return false;
        int price = GetCarPrice(carIndex);
        if (GetHaveACar(carIndex) || _userInfo.gold < price)
            return false;
        PlaySfx("Sounds/SFX/cash");
        AddGold(-price);
        _userInfo.carList[carIndex] = true;
        Save();
        return true;
    }

    private static bool IsCar(int carIndex) => carIndex >= 0 && carIndex < MetaInfo.playerCarList.Count;

    private static int CheckCar(int carIndex)
    {
        if (carIndex < 0 || carIndex >= MetaInfo.playerCarList.Count)
            throw new ArgumentOutOfRangeException(nameof(carIndex), carIndex,
                $"Car indexes are 0 to {MetaInfo.playerCarList.Count - 1}. See MetaInfo.playerCarList.");
        return carIndex;
    }
}
