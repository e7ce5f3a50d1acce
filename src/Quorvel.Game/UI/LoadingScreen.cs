namespace Quorvel.Game;

/// <summary>The full loading view the garage shows while it builds its lot; all it shows is its template.</summary>
public sealed class LoadingScreen : ViewBase
{
    public static string GetViewName() => nameof(LoadingScreen);
}
