/*
 * Checks that static calls such as Time, Prefs and Resources act on the current engine, and that
 * engines do not disturb each other. Constructing an engine makes it current for the running async
 * flow, and Enter makes another one current until its scope is disposed. Two tests compare
 * EngineLane outcomes of lanes run alone with lanes run side by side; the others cover nesting,
 * threads and what a new engine takes over from the one before.
 */
namespace Quorvel.Platform.Tests;

public class EngineIsolationTests
{
    /// <summary>
    /// The set-ups differ in every value, so state leaking from one lane into another would show in
    /// the outcome.
    /// </summary>
    private static readonly (float TimeScale, float Push, int Seed)[] _setups =
        [(1f, 20f, 1), (0.5f, -35f, 2), (2f, 5f, 3), (1.5f, 50f, 4)];

    [Fact]
    public void TwoEnginesSteppedInTurnEachEndAsTheyDoAlone()
    {
        var alone = _setups[..2].Select(s => EngineLane.RunAlone(s.TimeScale, s.Push, s.Seed)).ToArray();
        // If both lanes ended alike when run alone, the comparison below could not reveal a
        // mix-up.
        Assert.NotEqual(alone[0], alone[1]);

        using var first = new EngineLane(_setups[0].TimeScale, _setups[0].Push, _setups[0].Seed);
        using var second = new EngineLane(_setups[1].TimeScale, _setups[1].Push, _setups[1].Seed);
        // Taking turns frame by frame forces a change of engine before each step.
        for (int frame = 0; frame < EngineLane.Frames; frame++)
        {
            first.Step(frame);
            second.Step(frame);
        }

        Assert.Equal(alone, new[] { first.Outcome(), second.Outcome() });
    }

    [Fact]
    public async Task EnginesOnTheirOwnThreadsEachEndAsTheyDoAlone()
    {
        var alone = _setups.Select(s => EngineLane.RunAlone(s.TimeScale, s.Push, s.Seed)).ToArray();

        // Select is lazy: the tasks start when WhenAll walks the sequence, and all are started
        // before the await.
        var threads = _setups.Select(s => Task.Factory.StartNew(() => EngineLane.RunAlone(s.TimeScale, s.Push, s.Seed),
            TaskCreationOptions.LongRunning));

        Assert.Equal(alone, await Task.WhenAll(threads));
    }

    [Fact]
    public void EnteringAnEngineBringsTheOneBeforeBackOnDispose()
    {
        var outer = Helper.NewEngine();
        var inner = new Engine();
        Assert.Same(inner, Engine.Current);
        using (outer.Enter())
        {
            Assert.Same(outer, Engine.Current);
            using (inner.Enter())
                Assert.Same(inner, Engine.Current);
            Assert.Same(outer, Engine.Current);
        }
        Assert.Same(inner, Engine.Current);
    }

    [Fact]
    public async Task TheCurrentEngineFollowsItsFlowOntoOtherThreads()
    {
        var mine = Helper.NewEngine();
        Assert.Same(mine, await Task.Run(() => Engine.Current));
        var other = new Engine();
        using (mine.Enter())
        {
            await Task.Delay(1);
            Assert.Same(mine, Engine.Current);
            // Entering an engine inside the task changes only that task's flow, so the caller
            // still has its own afterwards.
            Assert.Same(other, await Task.Run(() =>
            {
                using (other.Enter())
                    return Engine.Current;
            }));
            Assert.Same(mine, Engine.Current);
        }
        Assert.Same(other, Engine.Current);
    }

    [Fact]
    public async Task AFlowWithoutAnEngineMakesItsOwnOnFirstUse()
    {
        var mine = Helper.NewEngine();
        Task<Engine> other;
        // Without the flowing context the task sees no engine. The await stays outside the block
        // because the suppression must be undone on the thread that began it.
        using (ExecutionContext.SuppressFlow())
            other = Task.Run(() => Engine.Current);
        Assert.NotSame(mine, await other);
        Assert.Same(mine, Engine.Current);
    }

    [Fact]
    public void ANewEngineStartsFromACopyOfTheSetUpBeforeIt()
    {
        var folder = Directory.CreateTempSubdirectory("quorvel-setup-").FullName;
        try
        {
            var first = Helper.NewEngine();
            WritableFolder.Override = folder;
            Prefs.Open(Path.Combine(folder, "prefs.json"));
            Time.TimeScale = 0.5f;
            var second = new Engine();
            // The folder is copied and the Prefs object shared, but the time scale starts again at
            // 1. Clearing the folder here leaves the first engine's as it was.
            Assert.Equal(folder, WritableFolder.Override);
            Assert.Same(first.Prefs, second.Prefs);
            Assert.Equal(1f, Time.TimeScale);
            WritableFolder.Override = null;
            using (first.Enter())
                Assert.Equal(folder, WritableFolder.Override);
            Prefs.Close();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ANewEngineLoadsTheResourcesBeforeItAndRegistersItsOwnApart()
    {
        var first = Helper.NewEngine();
        Resources.Clear();
        Resources.Register("Test/Sign", "first");
        new Engine();
        Assert.Equal("first", Resources.Load<string>("Test/Sign"));
        Resources.Register("Test/Sign", "second");
        Assert.Equal("second", Resources.Load<string>("Test/Sign"));
        using (first.Enter())
            Assert.Equal("first", Resources.Load<string>("Test/Sign"));
    }
}
