using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class StepEdgeTests
{
    /// <summary>Notes, at each fixed step, whether the step sees key X and the A button go down.</summary>
    private sealed class StepReader : Component
    {
        public readonly List<string> Seen = new();

        protected override void FixedUpdate() => Seen.Add(
            (Input.GetKeyDownSinceStep(Key.X) ? "X " : "") + (Input.GetButtonDownSinceStep(GamepadButton.A) ? "A" : "-"));
    }

    // a 5 ms frame runs no 20 ms step; a 20 ms frame runs one
    private const float NoStep = 0.005f, OneStep = 0.02f;

    [Fact]
    public void AStepSeesTheEdgesOfTheFramesSinceTheLastStepOnce()
    {
        var engine = Helper.NewEngine();
        var reader = new GameObject("reader").AddComponent<StepReader>();
        engine.Frame(OneStep);
        Input.SetKey(Key.X, true);
        Input.SetButton(GamepadButton.A, true);
        engine.Frame(NoStep); // pressed here, no step to see it
        Input.SetKey(Key.X, false);
        engine.Frame(NoStep); // and let go before any step
        engine.Frame(OneStep);
        engine.Frame(OneStep);

        Assert.Equal(["-", "X A", "-"], reader.Seen);
    }

    [Fact]
    public void EdgesWhileTimeStandsStillNeverReachAStep()
    {
        var engine = Helper.NewEngine();
        var reader = new GameObject("reader").AddComponent<StepReader>();
        Time.TimeScale = 0f;
        Input.SetKey(Key.X, true);
        engine.Frame(OneStep);
        Time.TimeScale = 1f;
        engine.Frame(OneStep);

        Assert.Equal(["-"], reader.Seen);
        Assert.True(Input.GetKey(Key.X), "still held");
    }
}
