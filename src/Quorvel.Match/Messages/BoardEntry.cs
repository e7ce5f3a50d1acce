namespace Quorvel.Match;

/// <summary>One line of a board; ranks count from 1.</summary>
public sealed record BoardEntry(int Rank, string Name, string Nation, long Score);
