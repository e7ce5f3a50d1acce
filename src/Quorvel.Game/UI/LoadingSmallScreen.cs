namespace Quorvel.Game;

/// <summary>The small loading view of every scene change and of the intro; all it shows is its template.</summary>
public sealed class LoadingSmallScreen : ViewBase
{
    public static string GetViewName() => nameof(LoadingSmallScreen);
}
