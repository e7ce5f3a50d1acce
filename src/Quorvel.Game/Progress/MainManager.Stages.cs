using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class MainManager
{
    // coin pick-ups of one stage share one int of bits
    private const int CoinBitCount = 32;

    /// <summary>Best stars per stage (index = stage − 1); its length is the number of stages cleared.</summary>
    public IReadOnlyList<int> GetStarList() => _userInfo.starList;

    /// <summary>The stars of the ladder's stages, each counted at most 3 times.</summary>
    public int GetTotalStar() => _userInfo.starList.Take(MetaInfo.stageCount).Sum(s => Math.Clamp(s, 0, 3));

    /// <summary>Stars of stage <paramref name="stageNumber"/> (from 1); 0 when it has none.</summary>
    public int GetStageStar(int stageNumber) =>
        stageNumber >= 1 && stageNumber <= _userInfo.starList.Count ? _userInfo.starList[stageNumber - 1] : 0;

    /// <summary>
    /// Records a stage-mode clear: keeps the best stars, pays the stage's gold and saves with a cloud copy.
    /// Stages skipped over count as cleared with one star; a stage past the ladder records and pays nothing.
    /// </summary>
    /// <returns>Reward points: a fixed amount per clear plus those of each star earned for the first time.</returns>
    public int ClearStage(int stageNumber, int starCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stageNumber, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(starCount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(starCount, 3);
        if (stageNumber > MetaInfo.stageCount)
        {
            Debug.LogWarning($"MainManager: stage {stageNumber} is past the ladder; nothing is recorded");
            return 0;
        }
        int oldStars = GetStageStar(stageNumber);
        bool firstClear = stageNumber > _userInfo.starList.Count;
        var stars = _userInfo.starList;
        while (stars.Count < stageNumber)
            stars.Add(1);
        stars[stageNumber - 1] = Math.Max(starCount, stars[stageNumber - 1]);
        int points = RewardPoints(oldStars, GetStageStar(stageNumber));
        int coin = StageCoin(stageNumber, starCount, firstClear);
        Debug.Log("Coin level:" + coin);
        // the gold mission's progress is saved with the gold that made it
        using (SaveTogether())
        {
            AddGold(coin);
            Save();
        }
        SendCloudCopy();
        return points;
    }

    /// <summary>True while coin pick-up <paramref name="itemIndex"/> of the stage has never been collected.</summary>
    public bool GetStageCoinIsRemain(int stageNum, int itemIndex)
    {
        int mask = CoinMask(stageNum);
        if (!IsCoinBit(stageNum, itemIndex))
            return false;
        return (mask & (1 << itemIndex)) == 0;
    }

    /// <summary>Pays a coin pick-up and marks it collected, for good.</summary>
    public void GetStageCoinItem(int stageNum, int itemIndex)
    {
        CoinMask(stageNum);
        if (!IsCoinBit(stageNum, itemIndex))
            return;
        using (SaveTogether())
        {
            AddGold(MetaInfo.stageCoin);
            _userInfo.stageGoldList[stageNum - 1] |= 1 << itemIndex;
            Save();
        }
    }

    private static int RewardPoints(int oldStars, int newStars)
    {
        var table = MetaInfo.StageRewardPointList;
        int points = table[3];
        for (int i = oldStars; i < newStars; i++)
            points += table[i];
        return points;
    }

    private static int StageCoin(int stageNumber, int stars, bool firstClear)
    {
        int coin = (int)(MetaInfo.LevelBaseCoin + stageNumber / 10 * MetaInfo.CoinIncreaseStepByLevel);
        if (firstClear)
            return stars switch { 3 => coin * 4, 2 => coin * 3, 1 => coin * 2, _ => coin };
        return stars == 3 ? coin * 2 : coin;
    }

    private int CoinMask(int stageNum)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(stageNum, 1);
        while (_userInfo.stageGoldList.Count < stageNum)
            _userInfo.stageGoldList.Add(0);
        return _userInfo.stageGoldList[stageNum - 1];
    }

    // a pick-up the mask cannot hold stays hidden: shown, it could be collected again on every replay
    private static bool IsCoinBit(int stageNum, int itemIndex)
    {
        if (itemIndex is >= 0 and < CoinBitCount)
            return true;
        Debug.LogWarning($"MainManager: coin {itemIndex} of stage {stageNum} cannot be recorded; it stays hidden");
        return false;
    }
}
