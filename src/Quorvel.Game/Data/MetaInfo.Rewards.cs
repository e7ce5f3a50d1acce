using System.Numerics;

namespace Quorvel.Game;

public static partial class MetaInfo
{
    // ads and rewards

    /// <summary>
    /// Interstitial points one scene change out of a run adds, by the run's kind: 0 = stages 1 to 20,
    /// 1 = stage 21 and above, 2 = challenge.
    /// </summary>
    public static readonly IReadOnlyList<int> adsFullAddPointList = [180, 360, 360];

    /// <summary>Points at which an interstitial is requested and the points restart at 0.</summary>
    public static readonly int adsFullShowPoint = 360;

    /// <summary>Real seconds a scene change waits after an interstitial was requested.</summary>
    public static readonly float adsFullSceneChangeDelayTime = 0.4f;

    /// <summary>Gold for a completed rewarded video.</summary>
    public static readonly int adsVideoGold = 30;

    /// <summary>Gold of the timed free reward.</summary>
    public static readonly int TimeRewardGold = 20;

    /// <summary>Seconds that must have passed (strictly more) since the last timed free reward.</summary>
    public static readonly int timeRewarDealyTime = 600;

    /// <summary>
    /// The reward ladder, walked as a cycle of 680 points: x is the reward (9 or less: that many
    /// shields; 10 or more: that much gold), y the points needed from the previous entry.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> RewardItemList =
    [
        new(10, 60), new(10, 60), new(15, 80), new(20, 100), new(1, 60),
        new(10, 60), new(15, 80), new(20, 100), new(2, 80),
    ];

    // languages

    /// <summary>Suffix of language-specific sprite names, by language index.</summary>
    public static readonly IReadOnlyList<string> languageStrList =
    [
        "ko", "en", "ja", "zh_hans", "zh_hant", "de", "it", "es",
        "fr", "id", "pt-br", "vi", "tr", "th", "ru", "hi",
    ];
}
