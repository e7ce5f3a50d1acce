namespace Quorvel.Game;

public static partial class MetaInfo
{
    // items

    /// <summary>Seconds of shield one use adds; the item button works while less than 3 × this remains.</summary>
    public static readonly int itemTimer = 15;

    /// <summary>The last seconds of shield time, shown with the warning look.</summary>
    public static readonly int itemBlickTimer = 5;

    /// <summary>Gold price per item slot; slot 0, the shield, is the only one. Bounds valid slot numbers.</summary>
    public static readonly IReadOnlyList<int> ItemPriceList = [2000];

    // challenge mode

    public static readonly int challengeCrashCountMax = 1;
    public static readonly float challengeTime = 60.9f;

    /// <summary>Parked cars placed on random bays at the start of a challenge run.</summary>
    public static readonly int challengeCarCount = 20;

    /// <summary>Gold factor: n parkings pay 2 × n × (n + 1) / 2, so the k-th parking is worth 2k.</summary>
    public static readonly int challengeReward = 2;

    // multi mode

    /// <summary>Match maps are drawn from 1 to this.</summary>
    public static readonly int multiStageCount = 50;

    /// <summary>Seconds the match popup waits for an opponent.</summary>
    public static readonly float multiWaitTime = 15.0f;

    /// <summary>Seconds between showing the opponent and the start.</summary>
    public static readonly float multiStartTime = 2.0f;

    public static readonly int multiCrashCountMax = 1;
    public static readonly float multiGameTime = 60.9f;

    /// <summary>Gold for a won match.</summary>
    public static readonly int multiReward = 30;

    /// <summary>Ghost file picked with the development keys; read only with <see cref="debugRecord"/> on.</summary>
    public static int multiGhostIndex
    {
        get => Quorvel.Platform.Engine.Current.Services.GetOrCreate<GhostChoice>().Index;
        set => Quorvel.Platform.Engine.Current.Services.GetOrCreate<GhostChoice>().Index = value;
    }

    /// <summary>Fake opponents' names (duplicates included); a random number follows the name.</summary>
    public static readonly IReadOnlyList<string> multiFakeName =
    [
        "Sophia", "Aiden", "Emma", "Aiden", "Olivia", "Liam", "Ava", "Lucas", "Mia", "Noah",
        "Zoe", "Mason", "Lily", "Ethan", "Emily", "Caden", "Chloe", "Caden", "Logan", "Avery",
        "Jack", "Layla", "Luke", "Harper", "James", "Ella", "Jayce", "Amelia", "Caleb", "Riley",
        "Aria", "Carter", "Hailey", "Ryan", "Hannah", "Oliver", "Evelyn", "Daniel", "Adalyn", "Henry",
        "Ellie", "Owen", "Nora", "Dylan", "Grace", "Isaac", "Anna", "Wyatt", "Sarah", "Andrew",
        "Leah", "Josha", "Kylie", "Eli", "Mila", "Claire", "David", "Samuel", "Evan", "Gavin",
    ];

    /// <summary>Inclusive upper bound of the number after a fake name.</summary>
    public static readonly int multiFakeNumber = 999;

    /// <summary>Fake opponents' nation codes; each names a flag sprite.</summary>
    public static readonly IReadOnlyList<string> multiFakeNation = ["us", "gb", "cc", "ca"];

    private sealed class GhostChoice
    {
        public int Index { get; set; } = -1;
    }
}
