namespace Quorvel.Game;

/// <summary>An ad request as the app-open ads SDK builds it; the game passes it on untouched.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    public static AdRequest Default { get; } = new(Array.Empty<string>());
}
