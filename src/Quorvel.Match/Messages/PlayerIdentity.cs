namespace Quorvel.Match;

/// <summary>What the other side sees of a player: a cleaned name and a listed nation code.</summary>
public sealed record PlayerIdentity(string Name, string Nation);
