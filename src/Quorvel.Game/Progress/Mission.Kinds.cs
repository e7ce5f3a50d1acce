/*
 * Holds the figures and texts of each mission type. `CreateNew` stores one `DrawAmount` result as
 * the target, while rewards and descriptions look the row up again through `Kind`, so editing a
 * row also changes missions already stored.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class Mission
{
    // reward = round(amount × Factor, halves to even) × Scale
    private sealed record MissionKind(int Min, int Max, int Step, double Factor, string Text, string Label, int Scale = 1)
    {
        /// <summary>
        /// Rounds before scaling, so the result is a multiple of `Scale`: for `_watchVideoRevive`,
        /// 3 × 0.5 = 1.5 rounds to 2 and pays 2000, the same as a target of 4.
        /// </summary>
        public int Reward(float amount) => (int)Math.Round(amount * Factor, MidpointRounding.ToEven) * Scale;
    }

    private static readonly MissionKind _park = new(5, 9, 1, 300, "Park successfull {0} times", "MISSION_PARK");
    private static readonly MissionKind _star = new(15, 29, 1, 300, "Collect {0} stars", "MISSION_STAR");
    private static readonly MissionKind _pass3Stars = new(5, 9, 1, 1000, "Park successfull {0} times with 3 stars", "MISSION_PASS3");
    private static readonly MissionKind _useShield = new(5, 9, 1, 200, "Use {0} Shield times in gameplay", "MISSION_USE_SHIELD");
    private static readonly MissionKind _goldCollect = new(10000, 29000, 1000, 0.2, "Collect {0} golds in game", "MISSION_GOLD");
    private static readonly MissionKind _useGold = new(3, 7, 1, 30, "Use gold {0} times to revive", "MISSION_USE_GOLD");
    private static readonly MissionKind _watchVideoRevive = new(3, 4, 1, 0.5, "Watch video {0} times to revive", "MISSION_VIDEO_REVIVE", 1000);
    private static readonly MissionKind _reviveByGold = new(3, 4, 1, 100, "Use gold to revive {0} times", "MISSION_REVIVE_GOLD");

    /// <summary>
    /// Null for a number outside the enum, which `Load` can cast from the store; `Mission` then
    /// shows empty texts and a reward of 0.
    /// </summary>
    private static MissionKind? Kind(MissionType type) => type switch
    {
        MissionType.Park => _park,
        MissionType.Star => _star,
        MissionType.Pass3Stars => _pass3Stars,
        MissionType.UseShield => _useShield,
        MissionType.GoldCollect => _goldCollect,
        MissionType.UseGold => _useGold,
        MissionType.WatchVideoRevive => _watchVideoRevive,
        MissionType.ReviveByGold => _reviveByGold,
        _ => null,
    };

    private static float DrawAmount(MissionType type)
    {
        if (Kind(type) is not { } kind)
            return 0f;
        // For `_goldCollect`, 19000 / 1000 = 19 steps; the exclusive upper bound 20 lets the draw
        // reach 29000. `Max` is reachable only when `Step` divides the span.
        int steps = (kind.Max - kind.Min) / kind.Step;
        return kind.Min + kind.Step * Rng.Range(0, steps + 1);
    }
}
