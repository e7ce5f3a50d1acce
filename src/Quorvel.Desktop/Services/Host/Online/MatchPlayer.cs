namespace Quorvel.Desktop;

/// <summary>A player's display name and two-letter nation code.</summary>
internal sealed record MatchPlayer(string Name, string Nation)
{
    public static readonly MatchPlayer None = new("", "");
}
