namespace Quorvel.Game;

/// <summary>A board of the match server as the standings popup shows it: a title and its best lines, best first.</summary>
public sealed record WorldBoard(string Title, IReadOnlyList<string> Lines);
