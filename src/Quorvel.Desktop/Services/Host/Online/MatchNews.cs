namespace Quorvel.Desktop;

/// <summary>One piece of news from the match server, as the connection hands it over (any thread).</summary>
internal sealed record MatchNews(MatchNewsKind Kind)
{
    public MatchPlayer Me { get; init; } = MatchPlayer.None;

    public MatchPlayer Opponent { get; init; } = MatchPlayer.None;

    /// <summary>The multi map of the race.</summary>
    public int Map { get; init; }

    /// <summary>The ghost window, in the game's own streamed form.</summary>
    public string Window { get; init; } = "";

    /// <summary>The boards asked for; null when the server could not give them.</summary>
    public IReadOnlyList<BoardStanding>? Standings { get; init; }
}
