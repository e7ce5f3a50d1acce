namespace Quorvel.Match;

/// <summary>Waits for an opponent under this display name and two-letter nation code.</summary>
public sealed record JoinQueue(string Name, string Nation);
