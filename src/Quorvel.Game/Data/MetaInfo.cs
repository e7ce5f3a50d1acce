namespace Quorvel.Game;

/// <summary>
/// The game's fixed numbers and lists, built into the program. Read by name; nothing here changes while
/// the game runs except <see cref="multiGhostIndex"/>, which the development keys set. Values meant to
/// change without a new build live in <see cref="GameConfig"/>.
/// </summary>
/// <remarks>
/// Per-car tables are indexed by the car index (0 to 17), the language table by the language index
/// (0 to 15). Stage numbers are 1-based unless a table says it holds zero-based stage indexes.
/// </remarks>
public static partial class MetaInfo
{
    // development switches; the game ships with all three off
    public static readonly bool debugFrame = false;
    public static readonly bool debugRecord = false;
    public static readonly bool debugStageOpen = false;

    /// <summary>
    /// The privacy-policy page the policy buttons open: the page shipped with the game, as a file address
    /// of the installed copy, at the section of the player's language.
    /// </summary>
    public static string Privacy_Url => PrivacyPage.Url(TextManager.Instance.LanguageKey);

    // stage ladder

    /// <summary>Numbered stages, 1 to 300; the star maximum shown is three times this.</summary>
    public static readonly int stageCount = 300;

    /// <summary>Stages per page of the stage list.</summary>
    public static readonly int scrollItemCount = 30;

    /// <summary>Stage-mode stages 1 to 4 run with the tutorial pointer.</summary>
    public static readonly int tutorialStage = 4;

    /// <summary>Lives of a stage-mode run.</summary>
    public static readonly int stageCrashCountMax = 2;

    /// <summary>Gold for picking up a coin in a stage.</summary>
    public static readonly int stageCoin = 10;

    /// <summary>Base gold of a stage clear, before the stars scale it.</summary>
    public static readonly int LevelBaseCoin = 100;

    /// <summary>Extra base gold per full ten stages: stage 10 gives 115, stage 300 gives 550.</summary>
    public static readonly long CoinIncreaseStepByLevel = 15;

    /// <summary>
    /// Reward points of a clear: entry 3 for every clear, plus entries 0, 1, 2 for the first, second and
    /// third star a stage earns for the first time.
    /// </summary>
    public static readonly IReadOnlyList<int> StageRewardPointList = [8, 16, 24, 4];

    /// <summary>
    /// Zero-based stage indexes (stages 5 and 10): review prompt n is due once the stage at entry n has a
    /// star; until then interstitial points are held back too.
    /// </summary>
    public static readonly IReadOnlyList<int> ReviewStageList = [4, 9];

    // driving and stage objects

    /// <summary>Car speed to the speed at which a released steering wheel returns to centre.</summary>
    public static readonly float toZeroHandleValue = 200.0f;

    /// <summary>Distance the car travels after a counted crash before contacts count again.</summary>
    public static readonly float crashImmunDistance = 100.0f;

    /// <summary>Seconds a patrol car waits.</summary>
    public static readonly float patrolCarDelay = 3.0f;

    /// <summary>Gear lever position at the start of a stage (0 = drive).</summary>
    public static readonly int startGear = 0;
}
