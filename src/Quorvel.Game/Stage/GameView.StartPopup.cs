/*
 * Chooses what the player sees between the built stage and the start of play. SetChild2 moves the
 * view out of sight and calls ShowStartPopup; each popup gets the next step as its "exit"
 * callback, and the chain ends in StartPlay. Stages 1 and 3 may put a tutorial between the camera
 * move and play.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameView
{
    // the demonstration popups run until the player has cleared a few stages
    private const int TutorialOneStars = 2, TutorialThreeStars = 4;

    private void ShowStartPopup()
    {
        // The number of entries in the star list: the stage 1 tutorial needs 0 or 1, the stage 3
        // one at most 3.
        int cleared = MainManager.Instance.GetStarList().Count;
        // The lambda reads the button's position only when the camera move exits, so it gets the
        // layout of that moment.
        if (_run.Mode == GameMode.GM_STAGE && _stageNumber == 1 && cleared < TutorialOneStars)
            ShowCameraMove(() => ShowTutorial(LocalPosition(_btnCameraCon)));
        else if (_run.Mode == GameMode.GM_STAGE && _stageNumber == 3 && cleared < TutorialThreeStars)
            ShowCameraMove(() => ShowTutorial(LocalPosition(_btnHand)));
        else if (_run.Mode == GameMode.GM_MULTI)
            ShowPopup("MultiStartPopup", new Dictionary<string, object> { ["exit"] = new LambdaFunc(StartPlay) }, StartPlay);
        else
            ShowCameraMove(StartPlay);
    }

    private void ShowCameraMove(LambdaFunc exit) =>
        ShowPopup(CameraMovePopup.GetViewName(), new Dictionary<string, object> { ["exit"] = exit, ["stage"] = _run.Stage }, exit);

    private void ShowTutorial(Vector3 targetPos)
    {
        // The HUD is updated and brought back from out of sight before the tutorial opens, because
        // the tutorial is given a position on it.
        _run.RefreshMission(false, false);
        transform.LocalPosition = Vector3.Zero;
        var options = new Dictionary<string, object>
        {
            ["stageNum"] = _stageNumber,
            ["targetPos"] = targetPos,
            ["exit"] = new LambdaFunc(StartPlay),
        };
        ShowPopup(TutorialPopup.GetViewName(), options, StartPlay);
    }

    // a popup that cannot be shown must not leave the stage frozen
    private static void ShowPopup(string viewName, Dictionary<string, object> options, LambdaFunc exit)
    {
        // Running exit skips just the missing popup: without the camera move, a due tutorial is
        // still tried.
        if (UIManager.Instance.Show(viewName, options) is null)
        {
            Debug.LogWarning($"GameView: no {viewName}; play starts without it");
            exit();
        }
    }

    private static Vector3 LocalPosition(Component? widget) => widget?.Transform.LocalPosition ?? Vector3.Zero;
}
