using System.Globalization;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// The player's name and nation a match room is opened with: the ones chosen in the settings, else the
/// system's (the account name and the region of the locale).
/// </summary>
internal static class HostIdentity
{
    /// <summary>Preference keys of the display name and the two-letter nation.</summary>
    public const string NameKey = "PlayerName", NationKey = "PlayerNation";

    private const int MaxName = 16;

    public static (string Name, string Nation) Current()
    {
        string name = Clean(Prefs.GetString(NameKey, ""));
        if (name.Length == 0)
            name = Clean(Environment.UserName);
        string nation = Clean(Prefs.GetString(NationKey, "")).ToLowerInvariant();
        if (nation.Length != 2)
            nation = MainManager.Instance.nation is { Length: 2 } hosted ? hosted : SystemNation();
        return (name.Length > 0 ? name : "Player", nation);
    }

    private static string SystemNation()
    {
        try
        {
            return new RegionInfo(Application.SystemLanguage).TwoLetterISORegionName.ToLowerInvariant();
        }
        catch (ArgumentException)
        {
            return "none";
        }
    }

    // the wire form separates fields with "|"; a name is short and on one line
    private static string Clean(string text)
    {
        var kept = new string(text.Where(c => c != '|' && !char.IsControl(c)).ToArray()).Trim();
        return kept.Length > MaxName ? kept[..MaxName] : kept;
    }
}
