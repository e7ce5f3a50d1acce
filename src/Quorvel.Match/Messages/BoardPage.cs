namespace Quorvel.Match;

/// <summary>The best entries of a board, best first.</summary>
public sealed record BoardPage(MatchBoard Board, IReadOnlyList<BoardEntry> Entries);
