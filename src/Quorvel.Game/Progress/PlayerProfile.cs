using System.Globalization;
using Quorvel.Match;

namespace Quorvel.Game;

/// <summary>What opponents see of the player: a short display name and a nation with a flag.</summary>
public static class PlayerProfile
{
    public const int NameLength = MatchLimits.NameLength;
    public const string NoNation = MatchLimits.NoNation;

    /// <summary>The nations a player can pick, each with a flag under "Sprites/flag/"; the match server
    /// takes the same list.</summary>
    public static IReadOnlyList<string> Nations => MatchLimits.Nations;

    /// <summary><paramref name="name"/> as it may be shown, as the match server cleans it too.</summary>
    public static string CleanName(string? name) => MatchLimits.CleanName(name);

    /// <summary>Letters and digits of any script with their combining marks, space, '-' and '_'.</summary>
    public static bool IsNameChar(char c) => MatchLimits.IsNameChar(c);

    /// <summary>A listed nation code for <paramref name="code"/>, or null.</summary>
    public static string? CleanNation(string? code)
    {
        string lower = (code ?? "").Trim().ToLowerInvariant();
        return Nations.Contains(lower) ? lower : null;
    }

    /// <summary>The nation of the system's region when it is listed, else <see cref="NoNation"/>.</summary>
    public static string SystemNation()
    {
        try
        {
            return CleanNation(new RegionInfo(CultureInfo.CurrentCulture.Name).TwoLetterISORegionName) ?? NoNation;
        }
        catch (ArgumentException)
        {
            return NoNation; // the invariant culture has no region
        }
    }

    /// <summary>A default name that stays the same on this device: the word for driver and four digits of its id.</summary>
    public static string DefaultName(string deviceId)
    {
        uint hash = 2166136261;
        foreach (var c in deviceId)
            hash = (hash ^ c) * 16777619;
        string word = TextManager.Instance.GetLabel("PLAYER_DEFAULT_NAME");
        return CleanName(word.Length > 8 ? word[..8] : word) + (hash % 10000).ToString("D4", CultureInfo.InvariantCulture);
    }
}
