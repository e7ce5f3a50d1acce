namespace Quorvel.Match;

/// <summary>A score for one board under the name and nation shown beside it.</summary>
public sealed record ScoreSubmit(MatchBoard Board, long Score, string Name, string Nation);
