using System.Globalization;
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Challenge mode: a clock, one life, every remaining bay open. A crowded lot gets twenty parked cars at the
/// start; each parking is counted, leaves a copy of the car where it stood and puts the car back at its start.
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

    public float ClockTime => MetaInfo.challengeTime;

    public bool StepClock(StageRun run) => false;

    public int InterstitialKind(int stageNumber) => 2;

    public bool ShowsDirection(StageRun run) => false;

    public string MissionText(StageRun run) => run.MissionClearCount.ToString(CultureInfo.InvariantCulture);

    public void Prepare(StageRun run)
    {
        if (run.Player is { } car)
            (_startPos, _startRotate) = (car.Transform.Position, car.Transform.EulerAngles);
        if (run.Stage.MissionObject is { } missions && run.Stage.Groups?.Object is { } objects)
            ChallengeLot.FillBays(missions, objects, MetaInfo.challengeCarCount);
    }

    public void MissionCleared(StageRun run)
    {
        // a bay that turns the car reports on every frame of the turn; only a bay that went counts
        if ((run.Stage.MissionObject?.ChildCount ?? 0) >= run.RemainMissionCount)
            return;
        run.CountParking();
        if (run.Player is not { } car)
            return;
        var (position, euler) = (car.Transform.Position, car.Transform.EulerAngles);
        PutBack(car);
        if (run.Stage.Groups?.Object is { } objects)
            ChallengeLot.SetCar(objects, position, euler, true);
    }

    public bool IsOver(StageRun run) => run.PlayTime < 0f;

    /// <summary>Pays the parkings, shows the result and reports the score.</summary>
    public void EndRun(StageRun run)
    {
        run.ClearChallenge();
        var main = MainManager.Instance;
        main.SetAddScore(1, run.MissionClearCount);
        main.CheckAchievement(2);
        main.CheckLeaderboard(2);
    }

    public void Retry(StageRun run) => run.ReplayStage();

    public void Exit(StageRun run) => run.ChangeToMain(null);

    public void Disconnect(StageRun run, GameAction action) => run.PauseIfOnTop();

    private void PutBack(PlayerController car)
    {
        car.Transform.Position = _startPos;
        car.Transform.EulerAngles = _startRotate;
        if ((car.GetComponent<Rigidbody>() ?? car.GetComponentInChildren<Rigidbody>()) is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
