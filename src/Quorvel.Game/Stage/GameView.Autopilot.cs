using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    /// <summary>Frames the fly-over plays before the autopilot's hand closes it, as a player glancing at it would.</summary>
    private const int FlyOverFrames = 45;

    private int _popupFrames;

    /// <summary>The car's autopilot while it drives; null while the player drives.</summary>
    public AutopilotDriver? Autopilot { get; private set; }

    // against the clock of a challenge the normal driver goes at the fast one's pace
    private AutopilotSkill ChallengeSkill(AutopilotSkill skill) =>
        _run.Mode == GameMode.GM_CHALLENGE && skill == AutopilotSkill.Normal ? AutopilotSkill.Fast : skill;

    /// <summary>With <c>--autopilot</c>, the car drives itself from the start of play.</summary>
    private void TakeAutopilot()
    {
        if ((Launch.Autopilot || _run.IsDemo) && _run.Player is { } car)
            car.Driver = Autopilot = new AutopilotDriver(_run.Stage)
            {
                Skill = ChallengeSkill(Launch.AutopilotSkill),
                SkipsStar = _run.Mode != GameMode.GM_STAGE,
                AnyBay = _run.Mode == GameMode.GM_CHALLENGE,
            };
    }

    /// <summary>While the autopilot shows the stage, a tap anywhere hands the stage back to the player.</summary>
    private void WatchForTakeOver()
    {
        if (!_run.IsDemo || _run.Phase != GamePhase.GP_PLAYING)
            return;
        foreach (var pointer in EventSystem.Current.ScenePointers()) // a tap on a popup is the popup's
            if (pointer.Phase == PointerPhase.Began)
            {
                _run.StopDemo();
                return;
            }
    }

    // the fly-over waits for a tap on its close button; the autopilot's hand gives it one
    private void PassPopupsForAutopilot()
    {
        WatchForTakeOver();
        if (!(Launch.Autopilot || _run.IsDemo) || _run.Phase != GamePhase.GP_START)
            return;
        if (!UIManager.Instance.IsTopView(CameraMovePopup.GetViewName()))
        {
            _popupFrames = 0;
            return;
        }
        if (++_popupFrames < FlyOverFrames)
            return;
        _popupFrames = 0;
        var popup = UIManager.Instance.GetView(CameraMovePopup.GetViewName());
        popup?.Transform.Find("imgBg/btnClose")?.GameObject.GetComponent<Button>()?.Press();
    }
}
