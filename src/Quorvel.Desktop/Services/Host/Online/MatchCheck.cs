using Quorvel.Game;
using Quorvel.Match;

namespace Quorvel.Desktop;

/// <summary>What the game accepts from the server: the rules both sides share, so a hostile server is refused too.</summary>
internal static class MatchCheck
{
    /// <summary>Null when <paramref name="news"/> may be acted on, else why not.</summary>
    public static string? Refusal(MatchNews news) => news.Kind switch
    {
        MatchNewsKind.Started => Player(news.Me) ?? Player(news.Opponent) ?? Map(news.Map),
        MatchNewsKind.Ghost => Window(news.Window),
        _ => null,
    };

    private static string? Player(MatchPlayer player)
    {
        if (player.Name.Length == 0 || MatchLimits.CleanName(player.Name) != player.Name)
            return $"the name \"{Shown(player.Name)}\"";
        return MatchLimits.IsNation(player.Nation) ? null : $"the nation \"{Shown(player.Nation)}\"";
    }

    private static string? Map(int map) =>
        MatchLimits.IsMapIndex(map, MetaInfo.multiStageCount) ? null : $"map {map}";

    private static string? Window(string window) =>
        GhostWindowText.TryParse(window, out _, out string reason) ? null : reason;

    private static string Shown(string text) => text.Length > 40 ? text[..40] + "…" : text;
}
