namespace Quorvel.Game;

public sealed partial class MainManager
{
    public int GetUserGold() => _userInfo.gold;

    /// <summary>Pays <paramref name="gold"/> as a reward and saves at once: it is kept even when the player quits right after.</summary>
    public void AddRewardGold(int gold)
    {
        using (SaveTogether())
        {
            AddGold(gold);
            WriteUserInfo(false);
        }
    }

    /// <summary>
    /// Adds <paramref name="gold"/> (negative to spend); gains count for the daily missions. Does not save:
    /// the operation that called it does.
    /// </summary>
    public void AddGold(int gold)
    {
        _userInfo.gold = (int)Math.Clamp((long)_userInfo.gold + gold, int.MinValue, int.MaxValue);
        OnGoldChange?.Invoke();
        if (gold > 0)
            DailyMissionController.Instance.AddMissionProgress(MissionType.GoldCollect, gold);
    }

    /// <summary>The count of item <paramref name="index"/>; 0 for a slot outside the price table.</summary>
    public int GetItem(int index) =>
        IsItemSlot(index) && index < _userInfo.itemList.Count ? _userInfo.itemList[index] : 0;

    /// <summary>Adds to the count of item <paramref name="index"/>; does not save.</summary>
    public void AddItem(int index, int value)
    {
        if (!IsItemSlot(index))
            throw new ArgumentOutOfRangeException(nameof(index), index,
                $"Item slots are 0 to {MetaInfo.ItemPriceList.Count - 1}. See MetaInfo.ItemPriceList.");
        _userInfo.itemList[index] += value;
    }

    /// <summary>Buys one item with gold; false, changing nothing, when the slot is unknown or gold is short.</summary>
    public bool BuyItem(int index)
    {
        if (!IsItemSlot(index) || _userInfo.gold < MetaInfo.ItemPriceList[index])
            return false;
        AddItem(index, 1);
        AddGold(-MetaInfo.ItemPriceList[index]);
        Save();
        return true;
    }

    /// <summary>Uses one item; false when the slot is unknown or empty.</summary>
    public bool UseItem(int index)
    {
        if (!IsItemSlot(index) || GetItem(index) <= 0)
            return false;
        AddItem(index, -1);
        PlaySfx("Sounds/SFX/useitem");
        Save();
        return true;
    }

    /// <summary>Pays a challenge run of <paramref name="missionCount"/> parkings: the k-th is worth 2k.</summary>
    public void ClearChallenge(int missionCount)
    {
        int n = Math.Max(missionCount, 0);
        using (SaveTogether())
        {
            AddGold(MetaInfo.challengeReward * n * (n + 1) / 2);
            Save();
        }
    }

    /// <summary>Pays a won match; a lost one changes nothing.</summary>
    public void ClearMulti(bool isWin)
    {
        if (!isWin)
            return;
        using (SaveTogether())
        {
            AddGold(MetaInfo.multiReward);
            Save();
        }
    }

    /// <summary>score[0] counts multi wins, score[1] the challenge cars cleared in total.</summary>
    public void SetAddScore(int index, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (_userInfo.score.Count < Math.Max(2, index + 1))
            _userInfo.score.Add(0);
        _userInfo.score[index] += count;
        Save();
    }

    public int GetRewardPresentScore() => _userInfo.rewardScore;

    /// <summary>True once more than the delay has passed since the last timed free reward.</summary>
    public bool GetCanGetTimeReward() =>
        GameClock.Now().Ticks - _userInfo.lastAccessTimeReward > MetaInfo.timeRewarDealyTime * TimeSpan.TicksPerSecond;

    private static bool IsItemSlot(int index) => index >= 0 && index < MetaInfo.ItemPriceList.Count;
}
