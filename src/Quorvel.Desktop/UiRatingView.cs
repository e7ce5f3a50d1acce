using Quorvel.Content;
using Quorvel.Game;

namespace Quorvel.Desktop;

/// <summary>The rating popup's question, asked with the game's own popup.</summary>
internal sealed class UiRatingView : IRatingView
{
    public void Show(DesktopRatingPopup popup)
    {
        var options = new Dictionary<string, object>
        {
            ["rated"] = new LambdaFunc(() => popup.Choose(RateChoice.Rated)),
            ["later"] = new LambdaFunc(() => popup.Choose(RateChoice.NotNow)),
            ["never"] = new LambdaFunc(() => popup.Choose(RateChoice.Never)),
        };
        // a popup that cannot open must not leave the question waiting
        if (UIManager.Instance.Show(RatePopup.GetViewName(), options) is null)
            popup.Choose(RateChoice.NotNow);
    }

    public void Hide() => UIManager.Instance.Hide(RatePopup.GetViewName(), false);
}
