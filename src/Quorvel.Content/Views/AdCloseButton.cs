using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The ad's close button. Not a template: the overlay is built once, so its callback can be set directly.</summary>
internal sealed class AdCloseButton : Component
{
    public Action? Close;

    protected override void Start() => GetComponent<Button>()?.OnClick.AddListener(() =>
    {
        Quorvel.Game.Utils.PlayClickSound(Quorvel.Game.UIConstants.DefaultButtonSound);
        Close?.Invoke();
    });
}
