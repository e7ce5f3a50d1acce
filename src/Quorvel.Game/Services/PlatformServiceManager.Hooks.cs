using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The platform services glue. The two hooks screens call behave the same from every screen: the rating
/// request opens the game's rating popup, and the desktop, having no system message box, says a native
/// message in the game's own OK box.
/// </summary>
public sealed partial class PlatformServiceManager : SceneSingleton<PlatformServiceManager>
{
    /// <summary>Called by the rate buttons of the settings and pause screens.</summary>
    public void RateUs()
    {
        Debug.Log("PlatformServiceManager RateUs()");
        GameServices.RatingPopup?.ShowRatingPopup(choice => Debug.Log("PlatformServiceManager: rating answered " + choice));
    }

    /// <summary>Called by the store and the daily bonus screen.</summary>
    public void ShowNativeMessage(string title, string body)
    {
        Debug.Log($"PlatformServiceManager ShowNativeMessage() : {title} / {body}");
        var options = new Dictionary<string, object> { ["type"] = MessagePopupType.MP_TYPE_OK, ["msg"] = body };
        UIManager.Instance.Show(MessagePopup.GetViewName(), options);
    }
}
