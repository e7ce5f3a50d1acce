using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The platform services glue. The two hooks screens call, the rating request and the native message
/// box, have no effect in this game: the stage-clear flow asks for ratings itself and screens show their
/// own messages.
/// </summary>
public sealed partial class PlatformServiceManager : SceneSingleton<PlatformServiceManager>
{
    /// <summary>Called by the rate buttons of the settings and pause screens; does nothing.</summary>
    public void RateUs() => Debug.Log("PlatformServiceManager RateUs()");

    /// <summary>Called by the store and the daily bonus screen; shows nothing.</summary>
    public void ShowNativeMessage(string title, string body) =>
        Debug.Log($"PlatformServiceManager ShowNativeMessage() : {title} / {body}");
}
