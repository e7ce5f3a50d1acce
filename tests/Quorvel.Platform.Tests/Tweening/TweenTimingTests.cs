/*
 * Pins down frame by frame when tweens start, move, loop and complete. Each test creates an
 * engine, makes a tween, steps whole frames and compares the value with one worked out from the
 * frame count at 60 fps. Many tests share the static _value through the Linear helper, so they set
 * it before the tween starts. Linear easing is used where a value partway is checked, since only
 * then does elapsed time equal progress.
 */
using System.Numerics;

namespace Quorvel.Platform.Tests;

public class TweenTimingTests
{
    // a tween made between frames starts in the next frame (it shows its start value there) and then
    // moves by each frame's time: one second at 60 fps is done 60 frames after the first
    private const int FirstFrame = 1;

    /// <summary>
    /// Static, so it outlives the instance xUnit creates for each test; a test that uses it must
    /// assign it first. Tests of one class do not run in parallel by default, which keeps them from
    /// disturbing each other here.
    /// </summary>
    private static float _value;

    /// <summary>
    /// The start value comes from the getter when the tween starts and not when this is called, so
    /// setting _value in between changes where it begins.
    /// </summary>
    private static Tweener<float> Linear(float to = 1f, float duration = 1f) =>
        Tween.To(() => _value, v => _value = v, to, duration).SetEase(Ease.Linear);

    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(false, 0.5f, 0.25f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(true, 0.5f, 0.5f)]
    public void ScaledTweensFollowTheTimeScaleAndUnscaledOnesIgnoreIt(bool unscaled, float timeScale, float expected)
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        Linear().SetUpdate(unscaled);
        Time.TimeScale = timeScale;
        // Thirty frames are 0.5 s of real time; a time scale of 0.5 makes that 0.25 s for a scaled
        // tween, and a scale of 0 holds it at its start.
        engine.Frames(FirstFrame + 30);
        Assert.Equal(expected, _value, 4);
    }

    [Fact]
    public void FinishesOnTimeAtTheExactEndValueAndCompletesOnce()
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        int completions = 0;
        var tween = Linear(to: 3f).OnComplete(() => completions++);
        // Stops one frame short of the end, so that the single frame below must bring the end
        // value, the completion and the kill together.
        engine.Frames(FirstFrame + 59);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completions);
        engine.Frames(1);
        Assert.Equal(3f, _value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
        // Completing a tween that has already ended must do nothing, or the count would reach 2.
        tween.Complete();
        engine.Frames(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompletingByHandSetsTheEndAndRunsTheCompletionOnceForTweensKeptAlive()
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        int completions = 0;
        // Without auto kill the finished tween stays active though no longer playing, so the
        // second Complete below reaches a live tween and still must not call back again.
        var tween = Linear(to: 2f).SetAutoKill(false).OnComplete(() => completions++);
        engine.Frames(10);
        tween.Complete();
        tween.Complete();
        engine.Frames(5);
        Assert.Equal(2f, _value);
        Assert.Equal(1, completions);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsTakenWhenTheDelayEnds()
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        bool started = false;
        Linear(to: 10f).SetDelay(0.5f).OnStart(() => started = true);
        // 20 frames are a third of a second, still inside the half-second delay.
        engine.Frames(FirstFrame + 20);
        Assert.False(started);
        _value = 6f; // moved meanwhile: the tween starts from here
        // The delay ends on this step's last frame. That frame only shows the start value, so
        // _value is still 6; the next 30 frames cover half of the way from 6 to 10, which gives 8.
        engine.Frames(10);
        Assert.True(started);
        Assert.Equal(6f, _value, 4);
        engine.Frames(30);
        Assert.Equal(8f, _value, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 0.25f)]
    [InlineData(LoopType.Restart, 1.75f, 0.75f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.5f, 0.5f)]
    public void LoopsRestartOrGoBackAndForth(LoopType type, float seconds, float expected)
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        Linear().SetLoops(3, type);
        // For Yoyo at 1.25 s this is 75 frames: one full loop up, then a quarter of the way back,
        // so 1 - 0.25 = 0.75. At 2.5 s the third loop runs forward again and is at 0.5.
        engine.Frames(FirstFrame + (int)Math.Round(seconds * 60));
        Assert.Equal(expected, _value, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1f)]
    [InlineData(LoopType.Yoyo, 0f)]
    public void CountedLoopsEndOnTheLastLoopsEnd(LoopType type, float expectedEnd)
    {
        var engine = Helper.NewEngine();
        // Differs from the 0 given to From, so a tween that ignored From would end a Yoyo at 0.5
        // instead of 0.
        _value = 0.5f;
        int steps = 0, completions = 0;
        Linear().From(0f).SetLoops(2, type).OnStepComplete(() => steps++).OnComplete(() => completions++);
        engine.Frames(FirstFrame + 119);
        Assert.Equal(0, completions);
        engine.Frames(1);
        Assert.Equal(expectedEnd, _value);
        // The last loop counts as a step too, so two loops give two step callbacks and one
        // completion.
        Assert.Equal((2, 1), (steps, completions));
    }

    [Fact]
    public void EndlessLoopsNeverCompleteAndIgnoreComplete()
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        int completions = 0;
        var tween = Linear().SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        // 600 frames are ten loops, an even number, so the Yoyo is back at 0 and heading up; the
        // 30 frames below then bring it to 0.5 if Complete changed nothing.
        engine.Frames(FirstFrame + 600);
        tween.Complete();
        engine.Frames(30);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, completions);
        Assert.Equal(0.5f, _value, 3);
    }

    [Fact]
    public void PauseHoldsTheValueAndPlayGoesOnFromThere()
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        var tween = Linear();
        engine.Frames(FirstFrame + 15);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        engine.Frames(60);
        Assert.Equal(0.25f, _value, 4);
        tween.Play();
        // Exactly 15 frames add the next 0.25, so resuming costs no extra starting frame, unlike a
        // new tween or a restart.
        engine.Frames(15);
        Assert.Equal(0.5f, _value, 4);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void RestartGoesBackToTheStartValue()
    {
        var engine = Helper.NewEngine();
        _value = 2f;
        // Auto kill would end the tween on completion, leaving nothing to restart.
        var tween = Linear(to: 4f).SetAutoKill(false);
        engine.Frames(FirstFrame + 60);
        Assert.Equal(4f, _value);
        tween.Restart();
        // Restart writes the start value at once, before a frame runs. The run after it needs a
        // starting frame again, then 30 frames for half of the way from 2 to 4.
        Assert.Equal(2f, _value);
        engine.Frames(FirstFrame + 30);
        Assert.Equal(3f, _value, 3);
    }

    [Fact]
    public void ANewEngineGetsItsOwnTweenPhase()
    {
        Helper.NewEngine();
        _value = 0f;
        Linear(to: 100f);
        // Making a second engine replaces the tweens of the first, so only the tween created after
        // this line moves.
        var engine = Helper.NewEngine();
        float other = 0f;
        Tween.To(() => other, v => other = v, 1f, 0.5f);
        engine.Frames(FirstFrame + 30);
        Assert.Equal(1f, other);
        Assert.Equal(0f, _value); // the old engine's tween went with it
    }

    [Fact]
    public void IntAndFloatTweensHandEachValueToTheirCallback()
    {
        var engine = Helper.NewEngine();
        var ints = new List<int>();
        var floats = new List<float>();
        Tween.Int(0, 6, 0.1f, ints.Add).SetEase(Ease.Linear);
        Tween.Float(10f, 20f, 0.1f, floats.Add).SetEase(Ease.Linear);
        engine.Frames(FirstFrame + 6);
        // 0.1 s is six frames; with the starting frame that makes seven calls, and linear easing
        // advances the integer by one each time.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], ints);
        Assert.Equal(10f, floats[0]);
        Assert.Equal(20f, floats[^1]);
        Assert.Equal(7, floats.Count);
    }

    [Fact]
    public void ATweenStartedByACallbackStartsInTheSameFrame()
    {
        var engine = Helper.NewEngine();
        _value = 0f;
        float second = 5f;
        // The second tween shows its start value in the frame that completes the first. Were it to
        // wait for the next frame, the 30 frames below would leave it one short of 0.
        Linear(duration: 0.5f).OnComplete(() => Tween.To(() => second, v => second = v, 0f, 0.5f));
        engine.Frames(FirstFrame + 30);
        Assert.Equal(5f, second);
        engine.Frames(30);
        Assert.Equal(0f, second);
    }

    [Fact]
    public void AFaultyCallbackKillsOnlyItsTween()
    {
        var engine = Helper.NewEngine();
        // With rethrowing on, the exception would leave engine.Frames and fail the test; off, it
        // goes to the log that Debug.Tail reads. It is switched on again after the run so that
        // later tests still fail on exceptions.
        Debug.RethrowExceptions = false;
        Debug.WriteToConsole = false;
        float good = 0f, bad = 0f;
        var faulty = Tween.To(() => bad, v => bad = v, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var fine = Tween.To(() => good, v => good = v, 1f, 0.5f);
        engine.Frames(FirstFrame + 30);
        Debug.RethrowExceptions = true;
        Assert.False(faulty.IsActive);
        Assert.Equal(1f, good);
        Assert.Contains(Debug.Tail(5), l => l.Contains("boom"));
    }

    [Fact]
    public void VectorTweensMoveTransforms()
    {
        var engine = Helper.NewEngine();
        var t = new GameObject("box").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        // A relative target is added to the start: (1, 2, 3) plus (0, 0, 2) gives (1, 2, 5).
        t.TweenLocalMove(new Vector3(0, 0, 2), 0.5f).SetRelative().SetEase(Ease.Linear);
        t.TweenScale(2f, 0.5f);
        engine.Frames(FirstFrame + 30);
        Assert.Equal(new Vector3(1, 2, 5), t.LocalPosition);
        Assert.Equal(new Vector3(2), t.LocalScale);
    }
}
