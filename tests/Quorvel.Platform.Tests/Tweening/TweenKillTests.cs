/*
 * Checks what ends a tween early and which callbacks run then: a kill by handle, by target object,
 * for everything at once, or because the target was destroyed. Each test builds a new engine
 * first, then makes tweens and steps frames by hand, so time advances only through engine.Frames.
 * Results are read from the tweened value, callback counters and the tween's own IsActive and
 * IsPlaying.
 */
using System.Numerics;

namespace Quorvel.Platform.Tests;

public class TweenKillTests
{
    [Fact]
    public void KillLeavesTheValueWhereItIsAndSkipsTheCompletion()
    {
        var engine = Helper.NewEngine();
        var t = new GameObject("box").Transform;
        bool completed = false, killed = false;
        var tween = t.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed = true).OnKill(() => killed = true);
        // One frame shows the start value and 30 more at 60 fps give half a second, so the linear
        // tween stands at 0.5 when killed.
        engine.Frames(1 + 30);
        tween.Kill();
        engine.Frames(60);
        Assert.Equal(0.5f, t.LocalPosition.X, 4);
        Assert.False(completed);
        Assert.True(killed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndFirst()
    {
        var engine = Helper.NewEngine();
        var t = new GameObject("box").Transform;
        int completions = 0;
        var tween = t.TweenLocalMoveX(1f, 1f).OnComplete(() => completions++);
        engine.Frames(5);
        tween.Kill(complete: true);
        engine.Frames(5);
        // The comparison has no tolerance, because completing must write the end value itself and
        // not a nearly finished step.
        Assert.Equal(1f, t.LocalPosition.X);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillingByObjectStopsTheTweensOfItsComponentsOnly()
    {
        var engine = Helper.NewEngine();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var onA = a.Transform.TweenScale(2f, 1f);
        var sequenceOnA = Tween.Sequence().Append(a.Transform.TweenLocalMoveX(1f, 1f)).SetTarget(a);
        var onB = b.Transform.TweenScale(2f, 1f);
        engine.Frames(3);
        Assert.True(Tween.IsTweening(a));
        // The two are the scale tween and the sequence; the move inside the sequence is not
        // counted on its own.
        Assert.Equal(2, Tween.Kill(a));
        Assert.False(Tween.IsTweening(a));
        Assert.False(onA.IsActive || sequenceOnA.IsActive);
        Assert.True(onB.IsPlaying);
        Assert.Equal(1, b.Transform.KillTweens());
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATweenOnADestroyedObjectIsKilledSilently(bool immediately)
    {
        var engine = Helper.NewEngine();
        var box = new GameObject("box");
        int calls = 0;
        // The weights 1, 100 and 1000 keep the callbacks apart in one counter, so a completion or
        // kill callback would show as a large jump.
        var tween = box.Transform.TweenLocalMove(Vector3.One, 1f)
            .OnUpdate(() => calls++).OnComplete(() => calls += 100).OnKill(() => calls += 1000);
        var inSequence = Tween.Sequence().Append(box.Transform.TweenScale(3f, 1f)).AppendInterval(1f);
        engine.Frames(10);
        int before = calls;
        if (immediately)
            GameObject.DestroyImmediate(box);
        else
            GameObject.Destroy(box);
        // The sequence lasts two seconds, so after 100 frames in total it is still inside its run.
        engine.Frames(90);
        Assert.False(tween.IsActive);
        Assert.Equal(before + (immediately ? 0 : 1), calls); // a deferred destroy lets the frame finish
        Assert.True(inSequence.IsPlaying); // the sequence goes on; its child on the dead object is skipped
    }

    [Fact]
    public void KillAllStopsEverything()
    {
        var engine = Helper.NewEngine();
        float x = 0f;
        Tween.Float(0f, 1f, 1f, v => x = v);
        // An endless sequence cannot finish by itself, so a count of zero later can only come from
        // KillAll.
        Tween.Sequence().AppendInterval(1f).SetLoops(-1);
        engine.Frames(2);
        Assert.Equal(2, Tween.KillAll());
        engine.Frames(1);
        Assert.Equal(0, Tween.ActiveCount);
    }
}
