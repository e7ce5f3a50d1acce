using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The day's three missions: drawn on the first start of a calendar day, kept in the key-value store,
/// advanced by the game's events and paid out when collected.
/// </summary>
public sealed class DailyMissionController : SceneSingleton<DailyMissionController>
{
    public const string MissionDayKey = "MissionDay";
    public const int MissionCount = 3;
    private const string DefaultMissionDay = "1:1:1970";

    // the day's missions are drawn from these; the revive kinds are never drawn
    private static readonly MissionType[] _drawnTypes =
    [
        MissionType.Park, MissionType.Star, MissionType.Pass3Stars,
        MissionType.UseShield, MissionType.GoldCollect, MissionType.UseGold,
    ];

    private Mission[]? _missions;

    /// <summary>The day's missions by slot; set up on first use.</summary>
    public IReadOnlyList<Mission> todayMissions => SetUpDay();

    /// <summary>The local date of the last draw.</summary>
    public static DateTime MissionDay
    {
        get => ParseDay(Prefs.GetString(MissionDayKey, DefaultMissionDay));
        set => Prefs.SetString(MissionDayKey, string.Format(CultureInfo.InvariantCulture,
            "{0}:{1}:{2}", value.Day, value.Month, value.Year));
    }

    /// <summary>Creates the controller; the missions are set up when it is first ticked.</summary>
    public void Init() { }

    protected override void Start() => SetUpDay();

    /// <summary>Adds to the first mission of <paramref name="type"/> that is not done yet.</summary>
    public void AddMissionProgress(MissionType type, float amount)
    {
        // a revival paid with gold is what a "use gold" mission counts
        if (type == MissionType.ReviveByGold)
            AddMissionProgress(MissionType.UseGold, amount);
        var mission = SetUpDay().FirstOrDefault(m => m.type == type && !m.IsDone);
        if (mission is null)
            return;
        mission.CurrentProgress += amount;
        Prefs.Save();
        Debug.Log($"Add mission progress {type},{amount.ToString(CultureInfo.InvariantCulture)}");
    }

    /// <summary>Pays a done mission's reward once; false for one not done or already collected.</summary>
    public bool CollectPrize(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MissionCount);
        var mission = SetUpDay()[index];
        if (mission.Collected || !mission.IsDone)
            return false;
        // the mark and the gold reach the disk as one: a crash in between neither loses nor repeats the reward
        using (MainManager.SaveTogether())
        {
            mission.Collected = true;
            Prefs.Save();
            MainManager.Instance.AddRewardGold(mission.Reward);
        }
        if (SetUpDay().FirstOrDefault(m => m.IsDone && !m.Collected) is { } next)
            Debug.Log($"Type:{next.type}, Amount:{next.Description}, index:{next.missionOrder}");
        return true;
    }

    private Mission[] SetUpDay()
    {
        if (_missions is not null)
            return _missions;
        DateTime today = GameClock.Today;
        _missions = today > MissionDay ? DrawMissions(today) : LoadMissions();
        Prefs.Save();
        return _missions;
    }

    private static Mission[] DrawMissions(DateTime today)
    {
        MissionDay = today;
        var pool = _drawnTypes.ToList();
        var missions = new Mission[MissionCount];
        for (int slot = 0; slot < MissionCount; slot++)
        {
            int pick = Rng.Range(0, pool.Count);
            missions[slot] = Mission.CreateNew(slot, pool[pick]);
            pool.RemoveAt(pick);
        }
        return missions;
    }

    private static Mission[] LoadMissions() =>
        Enumerable.Range(0, MissionCount).Select(Mission.Load).ToArray();

    private static DateTime ParseDay(string text)
    {
        if (DateText.Fields(text, 3) is [int day, int month, int year] && DateText.Date(year, month, day) is { } date)
            return date;
        Debug.LogWarning($"DailyMissionController: \"{text}\" is not a mission day; the missions are drawn again");
        return new DateTime(1970, 1, 1);
    }
}
