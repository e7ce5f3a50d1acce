using Quorvel.Game;

namespace Quorvel.Desktop;

/// <summary>What the game accepts from the server: anything it could not have been sent by a fair peer is refused.</summary>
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
        if (player.Name.Length == 0 || PlayerProfile.CleanName(player.Name) != player.Name)
            return $"the name \"{Shown(player.Name)}\"";
        return PlayerProfile.CleanNation(player.Nation) == player.Nation ? null : $"the nation \"{Shown(player.Nation)}\"";
    }

    private static string? Map(int map) =>
        map >= 1 && map <= MetaInfo.multiStageCount ? null : $"map {map}";

    private static string? Window(string window) =>
        RecordCar.TryReadWindow(window, 0, out _, out string reason) ? null : reason;

    private static string Shown(string text) => text.Length > 40 ? text[..40] + "…" : text;
}
