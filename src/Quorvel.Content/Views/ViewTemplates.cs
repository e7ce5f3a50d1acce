using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Registers the view templates built in code under "UI/", "UI/Popup/" and "UI/View/".</summary>
public static class ViewTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate("UI/UIRoot", UIRootTemplate.Build);
        Resources.RegisterTemplate("UI/Popup/MessagePopup", MessagePopupTemplate.Build);
    }
}
