namespace Quorvel.Desktop;

/// <summary>One board of the server: its best twenty and this player's place (0 when not ranked).</summary>
internal sealed record BoardStanding(int Board, IReadOnlyList<(string Name, int Score)> Top, int Rank);
