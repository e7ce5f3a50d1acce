/*
 * Tests tween sequences: where children land on the timeline, the order in which callbacks run,
 * looping, and the rule that a child is controlled only through its sequence. Append places an
 * item at the end, Join beside the last one, Insert at a given time and Prepend before everything.
 * After building, a test either advances the engine, where the first frame is time zero and 60
 * more make a second, or completes the sequence at once.
 */
using System.Numerics;

namespace Quorvel.Platform.Tests;

public class SequenceTests
{
    private static Transform NewTransform(string name = "box") => new GameObject(name).Transform;

    [Fact]
    public void ChildrenAndCallbacksRunInTimelineOrder()
    {
        var engine = Helper.NewEngine();
        var t = NewTransform();
        var log = new List<string>();
        // The X move fills 0 to 0.5 s and the joined Y move 0 to 1 s. The interval starts after
        // the longer of the two, so "end" falls at 1.5 s, which is 30 frames after the first
        // check.
        Tween.Sequence()
            .AppendCallback(() => log.Add($"begin {t.LocalPosition.X:0.##}"))
            .Append(t.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("moved")))
            .Join(t.TweenLocalMoveY(2f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => log.Add($"quarter {t.LocalPosition.X:0.0}"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"end {t.LocalPosition.Y:0.##}"))
            .OnComplete(() => log.Add("done"));
        engine.Frames(1 + 60);
        Assert.Equal(["begin 0", "quarter 0.5", "moved"], log);
        engine.Frames(30);
        Assert.Equal(["begin 0", "quarter 0.5", "moved", "end 2", "done"], log);
    }

    [Fact]
    public void AppendedMovesStartWhereThePreviousOneEnded()
    {
        var engine = Helper.NewEngine();
        var t = NewTransform();
        // A relative target is resolved when its child starts, not when it is built. Both are
        // built at the origin, yet the second adds to (1, 0, 0).
        Tween.Sequence()
            .Append(t.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetRelative())
            .Append(t.TweenLocalMove(new Vector3(0, 0, 1), 0.5f).SetRelative());
        engine.Frames(1 + 60);
        Assert.Equal(new Vector3(1, 0, 1), t.LocalPosition);
    }

    [Fact]
    public void RestartLoopsPutChildrenBackToWhereTheyStarted()
    {
        // a cart that drives out and back, waiting at each end, for ever
        var engine = Helper.NewEngine();
        var t = NewTransform();
        t.LocalPosition = new Vector3(5, 0, 0);
        // One run lasts 1.25 s, or 75 frames, and ends at z = -1. Without the reset at each
        // restart the cart would drift by -1 a run.
        var loop = Tween.Sequence()
            .Append(t.TweenLocalMove(new Vector3(0, 0, 2), 0.5f).SetRelative().SetEase(Ease.InOutSine))
            .AppendInterval(0.25f)
            .Append(t.TweenLocalMove(new Vector3(0, 0, -3), 0.5f).SetRelative().SetEase(Ease.InOutSine))
            .SetLoops(-1);
        for (int run = 0; run < 3; run++)
        {
            // 45 frames reach 0.75 s, the end of the pause at z = 2; 75 more reach the same moment
            // of the next run.
            engine.Frames(run == 0 ? 1 + 45 : 75);
            Assert.Equal(new Vector3(5, 0, 2), t.LocalPosition, new Vec3Near());
        }
        Assert.True(loop.IsPlaying);
        Assert.Equal(2, loop.CompletedLoops);
    }

    [Fact]
    public void YoyoSequencesPlayTheirChildrenBackwards()
    {
        var engine = Helper.NewEngine();
        var t = NewTransform();
        int completions = 0;
        Tween.Sequence()
            .Append(t.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(t.TweenLocalMoveX(3f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => completions++);
        engine.Frames(1 + 75);
        // 1.25 s is one pass of 1 s and 0.25 s of the way back, so the second child is halfway
        // from 3 to 1.
        Assert.Equal(2f, t.LocalPosition.X, 3); // a quarter of the way back
        engine.Frames(45);
        Assert.Equal(0f, t.LocalPosition.X, 4);
        // Completion is reported once after both passes, not after each.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompletingAFreshSequenceRunsEverythingInOrder()
    {
        Helper.NewEngine();
        var t = NewTransform();
        var log = new List<string>();
        var seq = Tween.Sequence()
            .Append(t.TweenLocalMoveX(4f, 1f).OnComplete(() => log.Add($"a {t.LocalPosition.X}")))
            .AppendCallback(() => log.Add("b"))
            .Append(t.TweenLocalMoveX(-1f, 1f).OnComplete(() => log.Add($"c {t.LocalPosition.X}")));
        // No frame has run, so Complete has to start and finish every child itself, in order, with
        // each callback seeing its own child's end value.
        seq.Complete();
        Assert.Equal(["a 4", "b", "c -1"], log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void PrependAndInsertPlaceChildrenOnTheTimeline()
    {
        Helper.NewEngine();
        var t = NewTransform();
        var seq = Tween.Sequence()
            .Append(t.TweenLocalMoveX(1f, 1f))
            .Prepend(t.TweenLocalMoveY(1f, 0.5f))
            .PrependInterval(0.25f)
            .Insert(3f, t.TweenLocalMoveZ(1f, 0.5f));
        // The prepended items push the X move back, so the appended part ends at 0.25 + 0.5 + 1 =
        // 1.75 s. The inserted move runs from 3 to 3.5 s, and the gap before it simply stays
        // empty.
        Assert.Equal(3.5f, seq.Duration, 5);
        // Only the three tweens are counted, not the interval.
        Assert.Equal(3, seq.Count);
    }

    [Fact]
    public void ChildrenCannotBeControlledOnTheirOwnNorJoinTwice()
    {
        Helper.NewEngine();
        var t = NewTransform();
        var child = t.TweenLocalMoveX(1f, 1f);
        var seq = Tween.Sequence().Append(child);
        Assert.Throws<InvalidOperationException>(() => child.Kill());
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(child));
        // An endless child has no end, so nothing could be placed after it.
        Assert.Throws<InvalidOperationException>(() => seq.Append(t.TweenLocalMoveY(1f, 1f).SetLoops(-1)));
    }

    [Fact]
    public void LoopedSequenceAtTimeScaleZeroWaitsUnlessUnscaled()
    {
        var engine = Helper.NewEngine();
        var scaled = NewTransform("scaled");
        var unscaled = NewTransform("unscaled");
        Tween.Sequence().Append(scaled.TweenLocalMoveX(1f, 0.5f)).SetLoops(-1);
        // The true argument puts the sequence on unscaled time, so it keeps running while the time
        // scale is zero.
        Tween.Sequence().Append(unscaled.TweenLocalMoveX(1f, 0.5f)).SetLoops(-1).SetUpdate(true);
        Time.TimeScale = 0f;
        engine.Frames(1 + 15);
        Assert.Equal(0f, scaled.LocalPosition.X);
        // This is half the move's time, so passing 0.5 relies on a default ease that runs ahead of
        // linear.
        Assert.True(unscaled.LocalPosition.X > 0.5f);
    }
}

internal sealed class Vec3Near : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    /// <summary>
    /// Vectors that count as equal must share a hash code, and near ones can lie on either side of
    /// any rounding border, so a constant is used.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
