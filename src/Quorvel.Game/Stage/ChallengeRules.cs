using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Challenge mode: one life, every remaining bay open, each parking counted and the car put back at its
/// start. The clock and the paid result are not part of this build yet.
/// </summary>
public sealed class ChallengeRules : IRunRules
{
    private Vector3 _startPos;
    private Vector3 _startRotate;

    public GameMode Mode => GameMode.GM_CHALLENGE;

    public int CrashCountMax => MetaInfo.challengeCrashCountMax;

    public float PauseTimeScale => 0f;

    public bool TakesBaysInOrder => false;

    public bool ThrowsSparks => false;

    public bool CreditsCoins => false;

    public int InterstitialKind(int stageNumber) => 2;

    public bool ShowsDirection(StageRun run) => false;

    public string MissionText(StageRun run) => run.MissionClearCount.ToString(CultureInfo.InvariantCulture);

    public void Prepare(StageRun run)
    {
        if (run.Player is not { } car)
            return;
        _startPos = car.Transform.Position;
        _startRotate = car.Transform.EulerAngles;
    }

    public void MissionCleared(StageRun run)
    {
        run.CountParking();
        if (run.Player is not { } car)
            return;
        car.Transform.Position = _startPos;
        car.Transform.EulerAngles = _startRotate;
    }

    public bool IsOver(StageRun run) => run.PlayTime < 0f;

    public void EndRun(StageRun run) => Debug.Log($"StageRun: the {Mode} result is not part of this build");

    public void Retry(StageRun run) => run.ReplayStage();

    public void Exit(StageRun run) => run.ChangeToMain(null);

    public void Disconnect(StageRun run, GameAction action) => run.PauseIfOnTop();
}
