namespace Quorvel.Game;

public sealed partial class FailScreen
{
    private LambdaFunc? _showMe;

    /// <summary>"btnShowMe" shows only where the run offers the autopilot's drive.</summary>
    private void ReadShowMe(Dictionary<string, object> options)
    {
        _showMe = ViewOptions.TryGet(options, ShowMe.Option, out LambdaFunc showMe) ? showMe : null;
        ShowMeButton.Bind(Transform, _showMe is not null);
    }

    /// <summary>Watch the autopilot park this stage from its start.</summary>
    public void ShowMeDrive()
    {
        if (!CanClick() || _showMe is null)
            return;
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        lockButton = true;
        _showMe();
    }
}
