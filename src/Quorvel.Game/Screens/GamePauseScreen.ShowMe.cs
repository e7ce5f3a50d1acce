using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class GamePauseScreen
{
    private LambdaFunc? _showMeCallback;

    /// <summary>"btnShowMe" shows only where the run offers the autopilot's drive.</summary>
    private void ReadShowMe(Dictionary<string, object> options)
    {
        _showMeCallback = ViewOptions.TryGet(options, ShowMe.Option, out LambdaFunc showMe) ? showMe : null;
        ShowMeButton.Bind(Transform, _showMeCallback is not null);
    }

    /// <summary>Watch the autopilot park this stage from its start.</summary>
    public void ShowMeDrive()
    {
        if (!CanClick() || _showMeCallback is null)
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        lockButton = true;
        _showMeCallback();
    }
}
