/*
 * Races a multiplayer run against a ghost that comes from a registered recording or from streamed
 * windows. Each test calls Start first, because it creates the fixture that Race, Host, Step and
 * Dispose rely on. Start also moves the clock's routine to its first wait; after that nothing
 * advances unless a test calls Step. Results are read from the rules, the run's phase and ends,
 * and the GAME_CROSSDATA messages sent to the host.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class MultiRaceTests : IDisposable
{
    private const int Stage = 9;
    private RunFixture _fx = null!;

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The cast holds only because Start creates the run in GM_MULTI.
    /// </summary>
    private MultiRules Race => (MultiRules)_fx.Run.Rules;

    private RecordingHost Host => _fx.Services.Game.Host;

    private void Start(RecordCar? recording = null, int bays = 1)
    {
        _fx = new RunFixture(GameMode.GM_MULTI, Stage, bays);
        if (recording is not null)
        {
            string text = Json.ToJson(recording);
            // The same text is stored under the three variants of the stage, so the ghost is the
            // same whichever of them the run picks. It has to be there before Play sets the race
            // up.
            foreach (int variant in new[] { 0, 1, 2 })
                Resources.Register($"Json/recordData/{Stage}_{variant}", new TextAsset("r", text));
        }
        _fx.Play();
        Assert.True(_fx.Routines.Single().MoveNext()); // the clock is set and waits for its first step
    }

    // one 0.25 s step of the race clock; false once the clock's routine has ended
    private bool Step() => _fx.Routines.Single().MoveNext();

    /// <summary>
    /// Counts clock steps until the run leaves GP_PLAYING or the routine ends. The step that ends
    /// the race is counted too, and the cap of 1000 keeps a race that never ends from hanging the
    /// test.
    /// </summary>
    private int StepsToTheEnd()
    {
        int steps = 0;
        while (_fx.Run.Phase == GamePhase.GP_PLAYING && steps < 1000)
        {
            steps++;
            if (!Step())
                break;
        }
        return steps;
    }

    /// <summary>
    /// Both stamps are sample indexes, and -1 means that the event never happens. The 60 samples
    /// lie 10 units apart along z.
    /// </summary>
    private static RecordCar Recording(int clear = -1, int over = -1)
    {
        var record = new RecordCar { carIndex = 0, gameClearFrame = clear, gameOverFrame = over };
        for (int i = 0; i < 60; i++)
            record.SetData(new Vector3(0, 0, i * 10), Vector3.Zero, i);
        return record;
    }

    [Fact]
    public void AnOpponentThatFailsAtSample30LosesTheRaceAtThe31stSample()
    {
        Start(Recording(over: 30));
        int gold = _fx.Main.GetUserGold();
        // Step 1 handles sample 0, so sample 30 is met in step 31.
        Assert.Equal(31, StepsToTheEnd());
        Assert.Equal(30, Race.GhostFrame);
        Assert.Equal(GhostObject.StatusFailed, Race.GhostStatus);
        Assert.True(Race.IsWin);
        var end = _fx.Ends.Single();
        Assert.Equal("GameResultPopup", end.Screen);
        Assert.Equal(true, end.Options["win"]);
        Assert.Equal(gold + MetaInfo.multiReward, _fx.Main.GetUserGold());
        // The opponent's failure is written into the player's own record as a clear at the same
        // sample.
        Assert.Equal(30, Race.MySendRecord.gameClearFrame);
    }

    [Fact]
    public void AnOpponentThatParksAtSample12WinsAtThe13thClockStep()
    {
        Start(Recording(clear: 12));
        int gold = _fx.Main.GetUserGold();
        Assert.Equal(13, StepsToTheEnd());
        Assert.Equal(12, Race.GhostFrame);
        Assert.False(Race.IsWin);
        Assert.Equal(false, _fx.Ends.Single().Options["win"]);
        Assert.Equal(gold, _fx.Main.GetUserGold());
        // the opponent's clear took the last life: the player's record says so
        var last = Json.FromJson<RecordCar>(Host.OfKind(SENDTYPE.GAME_CROSSDATA).Last());
        Assert.Equal(12, last.gameOverFrame);
    }

    [Fact]
    public void ParkingBeforeTheOpponentWins()
    {
        Start(Recording(clear: 12));
        for (int i = 0; i < 5; i++)
            Step();
        _fx.Park();
        Assert.True(Race.IsWin);
        // A step that does not end the race moves GhostFrame on by one, so five steps leave it at
        // 5. The ending step leaves it on the deciding sample, which is why 13 steps give 12 in
        // the test above.
        Assert.Equal(5, Race.GhostFrame);
        Assert.Equal(5, Json.FromJson<RecordCar>(Host.OfKind(SENDTYPE.GAME_CROSSDATA).Last()).gameClearFrame);
    }

    [Fact]
    public void TheClockRunningOutIsALossWithNothingMoreSent()
    {
        Start(Recording());
        int steps = StepsToTheEnd();
        // The recording carries no stamp, so only the clock can decide. One step is taken per
        // quarter second, plus the one that finds the time used up: 10 s would give 40 + 1 = 41.
        Assert.Equal((int)(MetaInfo.multiGameTime / 0.25f) + 1, steps);
        Assert.False(Race.IsWin);
        var sent = Host.OfKind(SENDTYPE.GAME_CROSSDATA).Select(Json.FromJson<RecordCar>).ToList();
        Assert.Equal(steps, sent.Count); // one per sample; the end adds none
        Assert.All(sent, r => Assert.True(r.gameClearFrame == -1 && r.gameOverFrame == -1));
    }

    [Fact]
    public void TheSendRecordHoldsTheLatestFivePosesInTenths()
    {
        Start(Recording());
        for (int i = 0; i < 8; i++)
            Step();
        var window = Race.MySendRecord;
        // Here length is the number of samples before the window, not its size: 8 taken less the 5
        // kept gives 3.
        Assert.Equal(3, window.length);
        Assert.Equal(5, window.listPosition.Count);
        // A car at (5, 0, -10) is held as (50, 0, -100), and the newest pose comes last.
        Assert.Equal(_fx.Car.Transform.Position * 10f, window.listPosition[^1]);
        Assert.Equal(8, Race.MyRecord.listPosition.Count);
    }

    [Fact]
    public void TheGhostStartsOnThePlayersPoseWithItAsItsFirstSample()
    {
        // An empty recording brings no samples of its own, so the single one found below must come
        // from the player's pose.
        Start(new RecordCar());
        var ghost = Race.Ghost!;
        Assert.Equal(_fx.Car.Transform.Position, ghost.Transform.Position);
        Assert.Equal(_fx.Car.Transform.Position, Assert.Single(ghost.GetRecordCar().listPosition));
        Assert.Same(_fx.Groups.Player, ghost.Transform.Parent);
    }

    [Fact]
    public void ARecordingNamingNoCarStillRacesWithOneOfTheFirstFour()
    {
        var recording = Recording(over: 3);
        recording.carIndex = 99;
        Start(recording);
        Assert.InRange(Race.Ghost!.CarIndex, 0, 3);
        Assert.Equal(4, StepsToTheEnd());
    }

    [Fact]
    public void ASecondSetUpOfTheStageKeepsTheOneGhostAndClock()
    {
        Start(Recording());
        var ghost = Race.Ghost;
        // Begin and StartPlay have already run once inside Start. Running them again must add
        // neither a second ghost under the player group nor a second clock routine.
        _fx.Run.Begin(_fx.Stage);
        _fx.Run.StartPlay();
        Assert.Same(ghost, Race.Ghost);
        Assert.Single(_fx.Groups.Player.Children, c => c.GameObject.GetComponent<GhostObject>() is not null);
        Assert.Single(_fx.Routines);
    }

    [Fact]
    public void AStreamedClearStampEndsTheRaceAtTheNextSample()
    {
        Start(new RecordCar());
        Step();
        Step();
        // The ghost already holds one sample, so a window with length 1 joins on directly and its
        // pose becomes the second. The clear stamp of 2 is then met by the step that follows.
        Race.RecvGhostData("""{"length":1,"gameClearFrame":2,"listPosition":[{"x":0,"y":0,"z":10}],"listEulerAngles":[{"x":0,"y":0,"z":0}]}""");
        Assert.Equal(2, Race.Ghost!.GetRecordCar().listPosition.Count);
        Step();
        Assert.Equal(GamePhase.GP_GAMEEND, _fx.Run.Phase);
        Assert.False(Race.IsWin);
    }

    [Fact]
    public void AHostileWindowIsRefusedAndLoggedOnce()
    {
        Start(new RecordCar());
        var ghost = Race.Ghost!.GetRecordCar();
        // The log may already hold such lines, so the test compares against this count instead of
        // expecting exactly one.
        int logged = Debug.Tail(200).Count(l => l.Contains("refused"));
        Race.RecvGhostData("""{"length":2000000000,"listPosition":[{"x":0,"y":0,"z":1}],"listEulerAngles":[{"x":0,"y":0,"z":0}]}""");
        Race.RecvGhostData("""{"length":-4,"listPosition":[{"x":0,"y":0,"z":1}],"listEulerAngles":[{"x":0,"y":0,"z":0}]}""");
        // Neither a huge nor a negative length may add a pose: the ghost keeps just its starting
        // sample.
        Assert.Single(ghost.listPosition);
        Assert.Equal(logged + 1, Debug.Tail(200).Count(l => l.Contains("refused")));
    }

    [Theory]
    [InlineData(GameAction.GA_SELFDISCONNECT, false)]
    [InlineData(GameAction.GA_ENEMYDISCONNECT, true)]
    public void ALostConnectionDecidesTheRace(GameAction action, bool win)
    {
        Start(Recording());
        Step();
        _fx.Run.RunGameAction(action, null);
        Assert.Equal(win, Race.IsWin);
        var last = Json.FromJson<RecordCar>(Host.OfKind(SENDTYPE.GAME_CROSSDATA).Last());
        // One step was taken, so the stamp is 1. A win sets the clear frame and a loss the
        // game-over frame, while the other stays at -1.
        Assert.Equal(win ? -1 : 1, last.gameOverFrame);
        Assert.Equal(win ? 1 : -1, last.gameClearFrame);
    }

    [Fact]
    public void RetryLeavesTheMatchAndAsksTheMainSceneForANewOne()
    {
        Start(Recording());
        _fx.Run.RunGameAction(GameAction.GA_RETRY, null);
        Assert.Single(Host.OfKind(SENDTYPE.GAME_EXIT));
    }
}
