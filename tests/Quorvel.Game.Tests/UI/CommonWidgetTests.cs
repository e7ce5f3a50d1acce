/*
 * Tests two widgets through the engine: a text that counts up to a value, and the component that
 * fits the canvas reference size to the screen. The counting tests build a label under a parent
 * carrying a probe, step frames by hand and read back the label, the value and the number of
 * finish messages. The safe-area tests set a screen size, add the component and read both the
 * scaler and the static results. Those statics, the screen size and the time scale are shared
 * state, so the order of reset, resize and add matters.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>Receives the message a finished counting text sends up its parents.</summary>
internal sealed class NextAnimationProbe : Component
{
    public int Count;

    /// <summary>
    /// Reached by its name as a message sent up from the child, so renaming it would leave Count at
    /// zero.
    /// </summary>
    private void NextAnimation() => Count++;
}

public class CommonWidgetTests
{
    /// <summary>
    /// The probe sits on the parent and the text and counter on the child, because the finish
    /// message travels upwards.
    /// </summary>
    private static (ScoreText Score, Text Label, NextAnimationProbe Probe) Counter(Engine engine)
    {
        var parent = new GameObject("result", new RectTransform());
        var probe = parent.AddComponent<NextAnimationProbe>();
        var go = new GameObject("lblGold", new RectTransform());
        go.Transform.SetParent(parent.Transform, false);
        var label = go.AddComponent<Text>();
        var score = go.AddComponent<ScoreText>();
        engine.Frame(Helper.Frame); // first tick: the counter takes its label
        return (score, label, probe);
    }

    [Fact]
    public void ACountingTextStandsStillAtTimeScaleZeroAndCountsWhenTimeRuns()
    {
        var engine = Helper.NewEngine();
        var (score, label, probe) = Counter(engine);
        score.PostText = " G";
        score.Value = 1000;
        score.Play();
        Time.TimeScale = 0;
        // Thirty frames at time scale 0 must leave the value at 0, which shows that the count runs
        // on scaled time.
        engine.Frames(30);
        Assert.Equal(0f, score.Value);
        Time.TimeScale = 1;
        engine.Frame(Helper.Frame);
        Assert.Equal("300 G", label.Value);
        engine.Frames(60);
        Assert.Equal(1000f, score.Value);
        Assert.Equal("1,000 G", label.Value); // grouped as the language groups it
        Assert.False(score.IsAnimating);
        Assert.Equal(1, probe.Count);
    }

    [Fact]
    public void PlayingAtTheTargetFinishesAtOnceWithTheEndColour()
    {
        var engine = Helper.NewEngine();
        var (score, label, probe) = Counter(engine);
        score.ChangeColor = true;
        score.EndColor = Color.Yellow;
        // Value was never set, so the counter already stands at its target; Play finishes inside
        // the call, with no frame stepped.
        score.Play();
        Assert.Equal((Color.Yellow, 1, false), (label.Color, probe.Count, score.IsAnimating));
    }

    /// <summary>
    /// The reference grows on one axis only: 2400x1080 is wider than 16:9, so 720 * 2400 / 1080
    /// gives 1600x720, while 1024x768 is narrower, so 1280 * 768 / 1024 gives 1280x960.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1600, 720)]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(1280, 720, 1280, 720)]
    public void TheSafeAreaFitsTheReferenceToTheScreenAspect(float w, float h, float refW, float refH)
    {
        Helper.NewEngine();
        UISafearea.ResetForTests();
        Screen.Size = new Vector2(w, h);
        var canvas = new GameObject("UIRoot", new RectTransform());
        canvas.AddComponent<Canvas>();
        var scaler = canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UISafearea>();
        Assert.Equal(new Vector2(refW, refH), scaler.ReferenceResolution);
        Assert.Equal(new Vector2(1280, 720), UISafearea.defaultReferenceResolution);
        Assert.Equal(Vector2.Zero, UISafearea.shiftValue);
        Screen.Size = new Vector2(1280, 720);
    }

    [Fact]
    public void TheSafeAreaIsComputedOncePerRun()
    {
        Helper.NewEngine();
        UISafearea.ResetForTests();
        Screen.Size = new Vector2(2400, 1080);
        new GameObject("a").AddComponent<CanvasScaler>().GameObject.AddComponent<UISafearea>();
        // A fresh computation for this screen would give 1280x960; the assertion below still finds
        // 1600x720 from the first component.
        Screen.Size = new Vector2(1024, 768);
        var later = new GameObject("b").AddComponent<CanvasScaler>();
        later.GameObject.AddComponent<UISafearea>().CanvasScaler = later;
        Assert.Equal(new Vector2(1600, 720), UISafearea.scaledResolution);
        Screen.Size = new Vector2(1280, 720);
        UISafearea.ResetForTests();
    }
}
