using Quorvel.Platform;

namespace Quorvel.Game;

// the timed modes: a challenge run on the crowded lot, or a race against another player
public sealed partial class GarageScreen
{
    public Button? btnChallenge, btnMulti;

    private void SetChildModes()
    {
        Bind(btnChallenge, () => Click(btnChallenge, StartChallenge));
        Bind(btnMulti, () => Click(btnMulti, StartMulti));
        LabelCaption.ShowAll(transform);
    }

    /// <summary>Drives the car on show if it is owned, on the challenge lot.</summary>
    public void StartChallenge()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        SelectCarOnShow();
        StageLaunch.Play(0, GameMode.GM_CHALLENGE);
    }

    /// <summary>Drives the car on show if it is owned, and asks the host for a match through a fresh main scene.</summary>
    public void StartMulti()
    {
        Utils.PlayClickSound(UIConstants.DefaultButtonSound);
        SelectCarOnShow();
        StageLaunch.RequestMatch();
    }
}
