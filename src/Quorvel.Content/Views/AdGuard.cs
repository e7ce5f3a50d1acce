using Quorvel.Game;

namespace Quorvel.Content;

/// <summary>An empty view on top of the views while a full-screen ad is up: the back key closes the ad.</summary>
public sealed class AdGuard : ViewBase
{
    public static string GetViewName() => nameof(AdGuard);

    public override void BackKeyAction() => AdOverlay.Instance.CloseShowing();

    internal static Platform.GameObject Build()
    {
        var root = Ui.Fill(nameof(AdGuard), null);
        root.GameObject.AddComponent<AdGuard>();
        return root.GameObject;
    }
}
