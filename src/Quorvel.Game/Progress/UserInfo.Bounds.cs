namespace Quorvel.Game;

public sealed partial class UserInfo
{
    /// <summary>Most stages a record may list: far beyond the ladder, small enough that no sum overflows.</summary>
    public const int MaxStages = 10_000;

    /// <summary>Most gold, items or score a record may hold; sums of these stay inside an int.</summary>
    public const int MaxAmount = 1_000_000_000;

    private const int MaxStars = 3;
    private const int MaxReviews = 1_000;

    // a record from outside is brought inside the ranges the game's sums and indices rely on
    private void ClampValues(ref bool mended)
    {
        saveCount = Clamp(saveCount, 0, int.MaxValue - 1, ref mended);
        gold = Clamp(gold, 0, MaxAmount, ref mended);
        everydayEventIndex = Clamp(everydayEventIndex, 0, MaxAmount, ref mended);
        rewardScore = Clamp(rewardScore, 0, MaxAmount, ref mended);
        reviewCount = Clamp(reviewCount, 0, MaxReviews, ref mended);
        if (lastAccessTimeReward < 0 || lastAccessTimeReward > DateTime.MaxValue.Ticks)
        {
            lastAccessTimeReward = 0;
            mended = true;
        }
        ClampAll(itemList, 0, MaxAmount, int.MaxValue, ref mended);
        ClampAll(score, 0, MaxAmount, int.MaxValue, ref mended);
        ClampAll(starList, 0, MaxStars, MaxStages, ref mended);
        ClampAll(stageGoldList, int.MinValue, int.MaxValue, MaxStages, ref mended);
        if (carList.Count > MetaInfo.playerCarList.Count)
        {
            carList.RemoveRange(MetaInfo.playerCarList.Count, carList.Count - MetaInfo.playerCarList.Count);
            mended = true;
        }
    }

    private static int Clamp(int value, int min, int max, ref bool mended)
    {
        int clamped = Math.Clamp(value, min, max);
        mended |= clamped != value;
        return clamped;
    }

    private static void ClampAll(List<int> list, int min, int max, int maxCount, ref bool mended)
    {
        if (list.Count > maxCount)
        {
            list.RemoveRange(maxCount, list.Count - maxCount);
            mended = true;
        }
        for (int i = 0; i < list.Count; i++)
            list[i] = Clamp(list[i], min, max, ref mended);
    }
}
