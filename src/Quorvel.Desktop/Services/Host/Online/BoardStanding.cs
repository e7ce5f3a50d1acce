using Quorvel.Match;

namespace Quorvel.Desktop;

/// <summary>One board of the server: its best entries and this player's place (rank 0 when not on it).</summary>
internal sealed record BoardStanding(MatchBoard Board, IReadOnlyList<BoardEntry> Top, int Rank, long Score);
