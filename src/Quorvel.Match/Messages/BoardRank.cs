namespace Quorvel.Match;

/// <summary>A player's place on a board: rank from 1 and best score, or rank 0 and score 0 when absent.</summary>
public sealed record BoardRank(MatchBoard Board, int Rank, long Score);
