namespace Quorvel.Match;

/// <summary>A refused call: one of the <see cref="MatchErrors"/> codes and a short reason.</summary>
public sealed record MatchError(string Code, string Detail);
