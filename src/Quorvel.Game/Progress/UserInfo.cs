using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The player's progress, saved as "/Json/userInfo.json". Keys are the field names, in this order.</summary>
public sealed partial class UserInfo
{
    /// <summary>Times this record was written; raised just before each write, so the first file holds 1.</summary>
    public int saveCount;

    public int gold = GameConfig.InitCoinAmount;

    /// <summary>Item counts by item index; 0 = shields.</summary>
    public List<int> itemList = [3];

    /// <summary>[0] = multi wins, [1] = challenge cars cleared in total.</summary>
    public List<int> score = [0, 0];

    public int everydayEventIndex;

    public int rewardScore;

    /// <summary>Review requests made.</summary>
    public int reviewCount;

    /// <summary>Local time of the last timed free reward, in 100-nanosecond ticks since 0001-01-01.</summary>
    public long lastAccessTimeReward;

    /// <summary>The selected car.</summary>
    public int carIndex;

    /// <summary>Owned flag per car; car 0 is owned from the start.</summary>
    public List<bool> carList = NewCarList();

    /// <summary>Per stage (index = stage − 1) the bit mask of coin pick-ups collected.</summary>
    public List<int> stageGoldList = [];

    /// <summary>Per stage (index = stage − 1) the best stars, 0 to 3; its length is the stages cleared.</summary>
    public List<int> starList = [];

    /// <summary>
    /// Mends a record read from a file so that every index the game relies on exists: lists written as
    /// null get their defaults, short lists are padded, values outside their range are brought inside it,
    /// a selected car outside the table falls back to car 0.
    /// </summary>
    /// <returns>True when something had to be mended.</returns>
    internal bool Repair()
    {
        bool mended = false;
        var fresh = new UserInfo();
        itemList = Padded(itemList, fresh.itemList, MetaInfo.ItemPriceList.Count, 0, ref mended);
        score = Padded(score, fresh.score, 2, 0, ref mended);
        carList = Padded(carList, fresh.carList, MetaInfo.playerCarList.Count, false, ref mended);
        stageGoldList = Padded(stageGoldList, fresh.stageGoldList, 0, 0, ref mended);
        starList = Padded(starList, fresh.starList, 0, 0, ref mended);
        ClampValues(ref mended);
        if (carIndex < 0 || carIndex >= carList.Count || !carList[carIndex])
        {
            mended = true;
            carIndex = 0;
            carList[0] = true;
        }
        if (mended)
            Debug.LogWarning("UserInfo: the saved progress was incomplete and has been mended");
        return mended;
    }

    private static List<bool> NewCarList()
    {
        var cars = new List<bool>(MetaInfo.playerCarList.Count) { true };
        cars.AddRange(Enumerable.Repeat(false, MetaInfo.playerCarList.Count - 1));
        return cars;
    }

    // a list written as null reads as missing
    private static List<T> Padded<T>(List<T>? list, List<T> missing, int length, T fill, ref bool mended)
    {
        if (list is null)
        {
            mended = true;
            list = missing;
        }
        while (list.Count < length)
        {
            mended = true;
            list.Add(fill);
        }
        return list;
    }
}
