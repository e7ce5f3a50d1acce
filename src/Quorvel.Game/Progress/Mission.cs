using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// One of the day's three missions. Its slot and type are kept in memory; target, progress and the
/// collected mark live in the key-value store under keys ending in the slot number.
/// </summary>
public sealed partial class Mission
{
    public int missionOrder;
    public MissionType type;

    public Mission(int slot, MissionType type)
    {
        missionOrder = slot;
        this.type = type;
    }

    /// <summary>Starts a fresh mission of <paramref name="type"/> in <paramref name="slot"/>, target drawn.</summary>
    public static Mission CreateNew(int slot, MissionType type)
    {
        var mission = new Mission(slot, type) { CurrentProgress = 0f };
        Prefs.SetInt(Key("DailyMissionType", slot), (int)type);
        mission.Amount = DrawAmount(type);
        mission.Collected = false;
        return mission;
    }

    /// <summary>The mission stored in <paramref name="slot"/>.</summary>
    public static Mission Load(int slot) => new(slot, (MissionType)Prefs.GetInt(Key("DailyMissionType", slot)));

    /// <summary>The target.</summary>
    public float Amount
    {
        get => Checked(Prefs.GetFloat(Key("DailyMissionAmount", missionOrder)));
        private set => Prefs.SetFloat(Key("DailyMissionAmount", missionOrder), value);
    }

    public float CurrentProgress
    {
        get => Checked(Prefs.GetFloat(Key("DailyMissionProgress", missionOrder)));
        set => Prefs.SetFloat(Key("DailyMissionProgress", missionOrder), value);
    }

    public bool Collected
    {
        get => Prefs.GetInt(Key("DailyMissionCollect", missionOrder)) == 1;
        set => Prefs.SetInt(Key("DailyMissionCollect", missionOrder), value ? 1 : 0);
    }

    public bool IsDone => CurrentProgress >= Amount;

    public string Description => Kind(type) is { } kind
        ? string.Format(CultureInfo.InvariantCulture, kind.Text, Amount)
        : "";

    /// <summary>What the player reads: <see cref="Description"/> in the current language, the amount grouped.</summary>
    public string ShownDescription => Kind(type) is { } kind
        ? TextManager.Instance.FormatLabel(kind.Label, (long)Math.Round(Amount))
        : "";

    public int Reward => Kind(type) is { } kind ? kind.Reward(Amount) : 0;

    // a stored number that is not finite, or below zero, reads as nothing done
    private static float Checked(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, MaxAmount) : 0f;

    private const float MaxAmount = 1e7f;

    private static string Key(string prefix, int slot) => prefix + slot.ToString(CultureInfo.InvariantCulture);
}
