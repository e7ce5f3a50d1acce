using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The daily reward's bookkeeping: the local date of the last claim and the index of the next day to pay,
/// kept in the key-value store as "year:month:day:index".
/// </summary>
public static class PersistenData
{
    public const string DailyRewardDayKey = "DailyRewardDay";
    private const string DefaultText = "1990:1:1:0";
    private const int DefaultProgress = 0;
    private static readonly DateTime _defaultDay = new(1990, 1, 1);

    /// <summary>The local date of the last claim.</summary>
    public static DateTime DailyRewardDay => Read().Day;

    /// <summary>The index of the next day to pay.</summary>
    public static int DailyRewardProgress => Read().Progress;

    /// <summary>True when today is later than the last claim (a clock set back never makes it true).</summary>
    public static bool IsClaimable => GameClock.Today > DailyRewardDay;

    /// <summary>Stores today with the next day's index.</summary>
    public static void SaveRewardProgress(int progress)
    {
        DateTime today = GameClock.Today;
        string text = string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}",
            today.Year, today.Month, today.Day, progress);
        Prefs.SetString(DailyRewardDayKey, text);
        Prefs.Save();
        Debug.Log("SaveRewardProgress : " + text);
    }

    /// <summary>The reward of day index <paramref name="day"/>: gold, and a shield from the third day on.</summary>
    public static (int Gold, int Shield) RewardOf(int day) => day switch
    {
        0 or 1 => (100, 0),
        >= 2 and <= 6 => (100, 1),
        _ => (0, 0),
    };

    /// <summary>
    /// Pays today's claim and moves to the next of <paramref name="dayCount"/> days, back to the first after
    /// the last. False, changing nothing, when today was claimed already.
    /// </summary>
    public static bool ClaimReward(int dayCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(dayCount, 1);
        if (!IsClaimable)
            return false;
        int day = DailyRewardProgress;
        var (gold, shield) = RewardOf(day);
        var manager = MainManager.Instance;
        // the reward and the claim reach the disk as one: a crash in between can neither lose nor repeat it
        using (MainManager.SaveTogether())
        {
            if (gold != 0)
                manager.AddGold(gold);
            if (shield != 0)
                manager.AddItem(0, shield);
            manager.WriteUserInfo(false);
            SaveRewardProgress(day + 1 < dayCount ? day + 1 : 0);
        }
        return true;
    }

    private static (DateTime Day, int Progress) Read()
    {
        string text = Prefs.GetString(DailyRewardDayKey, DefaultText);
        if (DateText.Fields(text, 4) is [int year, int month, int day, int progress]
            && DateText.Date(year, month, day) is { } date)
            return (date, Math.Max(progress, 0));
        Debug.LogWarning($"PersistenData: \"{text}\" is not a daily reward entry; starting from the first day");
        return (_defaultDay, DefaultProgress);
    }
}
