using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The full loading view the garage shows while it builds its lot; all it shows is its template. It hides
/// the whole screen, so while it is up the lot being built behind it is not drawn frame after frame.
/// </summary>
public sealed class LoadingScreen : ViewBase
{
    public static string GetViewName() => nameof(LoadingScreen);

    protected override void OnEnable() => Graphics.WorldCovered = true;

    protected override void OnDisable() => Graphics.WorldCovered = false;
}
