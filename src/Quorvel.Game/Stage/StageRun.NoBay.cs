using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class StageRun
{
    /// <summary>The label of the message a run without a bay shows before it goes back to the lobby.</summary>
    public const string NoBayLabel = "STAGE_NOT_AVAILABLE";

    /// <summary>True when the stage was built without a single bay to take: such a run can never be cleared.</summary>
    public bool IsUnplayable { get; private set; }

    // nothing to park in: no clear, no gold, no unlock; the player is told and goes back to the lobby
    private void RefuseEmptyStage()
    {
        IsUnplayable = true;
        Debug.LogWarning($"StageRun: {_gameMode} {_stageNumber} has no bay; back to the lobby");
        SetPhase(GamePhase.GP_GAMEEND);
        Time.TimeScale = 0f;
        var options = new Dictionary<string, object>
        {
            ["type"] = MessagePopupType.MP_TYPE_OK,
            ["msg"] = TextManager.Instance.GetLabel(NoBayLabel),
            ["ok"] = new LambdaFunc(() => ChangeToMain(null)),
        };
        Ended?.Invoke(new RunEnd(MessagePopup.GetViewName(), options));
    }
}
