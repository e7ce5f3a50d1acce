using System.Globalization;
using System.Text;

namespace Quorvel.Match;

/// <summary>
/// The rules both sides apply to every message: sizes, names, nations, maps, ghost windows and scores.
/// A message that breaks one is refused whole.
/// </summary>
public static partial class MatchLimits
{
    /// <summary>Largest message either side accepts, in bytes of its wire form.</summary>
    public const int MaxMessageBytes = 4096;

    /// <summary>Longest ghost window text, in characters.</summary>
    public const int MaxGhostChars = 2048;

    /// <summary>Longest display name after cleaning.</summary>
    public const int NameLength = 12;

    /// <summary>Entries in a board's top list.</summary>
    public const int TopCount = 20;

    /// <summary>Multi maps are numbered 1 to this.</summary>
    public const int MultiStageCount = 50;

    /// <summary>Stages of the ladder, each worth at most <see cref="StarsPerStage"/> stars.</summary>
    public const int StageCount = 300;

    public const int StarsPerStage = 3;

    /// <summary>Length of a session token and of a room id, in characters.</summary>
    public const int TokenLength = 32;

    /// <summary>The nation shown for a player without one.</summary>
    public const string NoNation = "none";

    /// <summary>The nations a player can pick, as two-letter codes; each has a flag in the game.</summary>
    public static readonly IReadOnlyList<string> Nations =
    [
        "us", "gb", "ca", "au", "nz", "kr", "jp", "cn", "tw", "hk", "vn", "th", "my", "sg", "ph", "in", "tr", "sa", "ae",
        "eg", "za", "br", "mx", "ar", "co", "es", "pt", "ch", "cc", NoNation,
    ];

    private static readonly HashSet<string> NationSet = new(Nations, StringComparer.Ordinal);

    /// <summary>
    /// <paramref name="name"/> as it may be shown: letters, digits and their marks, space, '-' and '_', no
    /// spaces at either end, at most <see cref="NameLength"/> characters. Empty when nothing is left.
    /// </summary>
    public static string CleanName(string? name)
    {
        var text = new StringBuilder();
        foreach (var c in (name ?? "").Trim())
            if (IsNameChar(c) && text.Length < NameLength)
                text.Append(c);
        return text.ToString().Trim();
    }

    /// <summary>Letters and digits of any script with their combining marks, space, '-' and '_'.</summary>
    public static bool IsNameChar(char c) =>
        char.IsLetterOrDigit(c) || c is ' ' or '-' or '_'
        || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    /// <summary>True for a listed code, lower case as listed.</summary>
    public static bool IsNation(string? code) => code is not null && NationSet.Contains(code);

    /// <summary>True for a map of <paramref name="stageCount"/> multi maps.</summary>
    public static bool IsMapIndex(int mapIndex, int stageCount = MultiStageCount) => mapIndex >= 1 && mapIndex <= stageCount;

    /// <summary>A device id: 8 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsDeviceId(string? id) =>
        id is { Length: >= 8 and <= 64 } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>A token or room id as the server issues them: <see cref="TokenLength"/> lower-case hex digits.</summary>
    public static bool IsTokenShape(string? text) =>
        text is { Length: TokenLength } && text.All(char.IsAsciiHexDigitLower);

    /// <summary>The highest score a board can hold; a higher one is not plausible.</summary>
    public static long MaxScore(MatchBoard board) => board switch
    {
        MatchBoard.STAR => StageCount * StarsPerStage,
        // running totals: a won race takes at least a few seconds, a challenge car about one
        MatchBoard.MULTI => 10_000_000,
        MatchBoard.CHALLENGE => 100_000_000,
        _ => -1,
    };

    /// <summary>True for a listed board and a score from 0 to its <see cref="MaxScore"/>.</summary>
    public static bool IsPlausibleScore(MatchBoard board, long score) =>
        Enum.IsDefined(board) && score >= 0 && score <= MaxScore(board);
}
