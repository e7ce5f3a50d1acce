/*
 * Drives whole challenge runs without a window and checks the counters, the gold and the result
 * popup. Start prepares a run on the fixture lot, and Steps and Until advance it. Singletons and
 * scene objects belong to the run's engine, so reads and changes go through In, which enters that
 * engine first, while stepping is done outside it. Park clears a bay directly, so only one test
 * needs real driving.
 */
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

/// <summary>A challenge run started as <c>--mode challenge</c> starts it, on the fixture lot, to its paid result.</summary>
public class ChallengeRunTests
{
    /// <summary>
    /// Three rows of nine, 27 bays, matching the fixture's default row count.
    /// </summary>
    private const int Bays = 3 * ChallengeLotFixture.Columns;

    [Fact]
    public void ThreeParkingsPayTwelveGoldAndTheRoadMovesThreeHundredPixelsInThreeSeconds()
    {
        using var run = Start();
        var view = Until(run, () => UIManager.Instance.GetView<GameView>() is { Phase: GamePhase.GP_PLAYING } v ? v : null);
        int gold = In(run, () => MainManager.Instance.GetUserGold());
        var start = In(run, () => view.Run.Player!.Transform.Position);
        In(run, () =>
        {
            Assert.Equal(Bays - MetaInfo.challengeCarCount, view.Run.RemainMissionCount);
            for (int i = 0; i < 3; i++)
                Park(view.Run);
            Assert.Equal(3, view.Run.MissionClearCount);
            Assert.Equal(start, view.Run.Player!.Transform.Position);
            // Each parking leaves a car standing in the lot, so the group grows by three while the
            // player's car is back at its start.
            Assert.Equal(MetaInfo.challengeCarCount + 3, view.Run.Stage.Groups!.Object.ChildCount);
            return 0;
        });
        Assert.Equal(3, (int)run.Report()["challenge"]!["missionClearCount"]!);

        var popup = Until(run, () => UIManager.Instance.ViewStack.FirstOrDefault() as GameResultPopup);
        // The nth parking pays 2n gold: 2 + 4 + 6 = 12. It is already in the account when the
        // popup opens, while the popup still shows the old sum.
        Assert.Equal(gold + 2 * (1 + 2 + 3), In(run, () => MainManager.Instance.GetUserGold()));
        float x0 = In(run, () => popup.MarkerPanel!.LocalPosition.X);
        Assert.Equal(gold, popup.ShownGold);
        Steps(run, 90);
        // Half of the three seconds, so about half of the 300 pixels, give or take ten.
        Assert.InRange(x0 - In(run, () => popup.MarkerPanel!.LocalPosition.X), 140f, 160f);
        Assert.False(In(run, () => popup.RewardButtons!.ActiveSelf), "the video reward waits for the road");
        // 185 steps in all, just past the 180 that three seconds take, so the marker must have
        // stopped at its full distance.
        Steps(run, 95);
        Assert.Equal(300f, x0 - In(run, () => popup.MarkerPanel!.LocalPosition.X), 0.01f);
        Steps(run, 20);
        Assert.Equal(gold + 12, popup.ShownGold);
        Assert.True(In(run, () => popup.RewardButtons!.ActiveSelf));
    }

    [Fact]
    public void ACrashEndsTheRunAtOnceAndPaysTheParkingsSoFar()
    {
        using var run = Start();
        var view = Until(run, () => UIManager.Instance.GetView<GameView>() is { Phase: GamePhase.GP_PLAYING } v ? v : null);
        int gold = In(run, () => MainManager.Instance.GetUserGold());
        In(run, () =>
        {
            Park(view.Run);
            Park(view.Run);
            view.Run.AddCrashCount(default);
            return 0;
        });
        // No step is made between the crash and this check, so the phase must change within the
        // call itself.
        Assert.Equal(GamePhase.GP_GAMEEND, view.Phase);
        Assert.Equal(gold + 2 * (1 + 2), In(run, () => MainManager.Instance.GetUserGold()));
        Assert.IsType<GameResultPopup>(In(run, () => UIManager.Instance.ViewStack[0]));
    }

    [Fact]
    public void DrivenIntoAFreeBayAndParkedTheCarIsBackAtItsStartAndItsCopyStandsInTheBay()
    {
        // seed 3 leaves the bay straight ahead of the car free
        using var run = Start(3, "100 key-down W", "300 key-up W", "470 key-down S", "520 key-down 1", "522 key-up 1", "560 key-up S");
        Steps(run, 600);
        var report = run.Report();
        Assert.Equal(1, (int)report["challenge"]!["missionClearCount"]!);
        Assert.Equal(0, (int)report["stage"]!["crashCount"]!);
        // The fixture puts the car at z -200 in map units, which is -20 in the world: a tenth.
        Assert.Equal(-20d, (double)report["car"]!["position"]![2]!, 2);
        // The last child is the newest, the copy left by this parking.
        var copy = In(run, () => UIManager.Instance.GetView<GameView>()!.Run.Stage.Groups!.Object.Children[^1]);
        Assert.Equal(MetaInfo.playerCarList[0], copy.Name);
        Assert.InRange(copy.Position.X, -0.1f, 0.1f);
        // The middle bay of the third row lies at map z 160 - 2 * 90 = -20, so -2 in the world,
        // with x at 0.
        Assert.InRange(copy.Position.Z, -3f, 0f);
    }

    private static HeadlessStageRun Start(int seed = 1, params string[] drive)
    {
        Debug.RethrowExceptions = true;
        Debug.WriteToConsole = false;
        // Prepend puts each line in front, so the later call comes first: frame 90, frame 92, then
        // the test's own keys.
        var script = string.Join('\n', drive.Prepend("92 key-up Escape").Prepend("90 key-down Escape"));
        var run = new HeadlessStageRun(0, InputScript.Parse(script), seed, "challenge");
        // Registered inside the run's engine and before its first step, so that the lot is in
        // place when the stage asks for it.
        using (run.Engine.Enter())
            Resources.Register(LevelMap.ChallengePath, new TextAsset("challenge", ChallengeLotFixture.Json()));
        return run;
    }

    // what a cleared bay does: it leaves the lot, then reports the clear
    private static void Park(StageRun run)
    {
        // Takes the first bay still left, so at least one must remain.
        var bay = run.Stage.MissionObject!.GetChild(0);
        bay.SetParent(null, true);
        GameObject.DestroyImmediate(bay.GameObject);
        run.RefreshMission(false, true);
    }

    /// <summary>
    /// Looks before each step, so something already there costs no frame; null from found means not
    /// yet.
    /// </summary>
    private static T Until<T>(HeadlessStageRun run, Func<T?> found, int frames = 6000) where T : class
    {
        for (int i = 0; i < frames; i++)
        {
            if (In(run, found) is { } value)
                return value;
            run.Step();
        }
        throw new Xunit.Sdk.XunitException($"not reached in {frames} frames");
    }

    private static T In<T>(HeadlessStageRun run, Func<T> read)
    {
        using (run.Engine.Enter())
            return read();
    }

    private static void Steps(HeadlessStageRun run, int frames)
    {
        for (int i = 0; i < frames; i++)
            run.Step();
    }
}
