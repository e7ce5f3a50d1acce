/*
 * Tests the easing curves as plain functions from progress to eased value, and one of them inside
 * a running tween. The cases for the end points come from the enum itself, so a new Ease is
 * covered without touching the test.
 */
namespace Quorvel.Platform.Tests;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroEndsAtOneAndIsContinuousNearTheEnds(Ease ease)
    {
        // The ends must be exact, as tweens land on them; just inside, a tolerance of 0.01 is
        // enough to expose a jump.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), 0.99f, 1.01f);
    }

    /// <summary>
    /// InOutQuart, for example, is 8t^4 in its first half: 8 × 0.25^4 = 0.03125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    public void CurvesHaveTheirKnownShape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingEasesGoPastTheEnd(Ease ease)
    {
        float peak = 0f;
        for (float t = 0f; t <= 1f; t += 0.01f)
            peak = MathF.Max(peak, Easing.Evaluate(ease, t));
        Assert.True(peak > 1.05f);
    }

    [Fact]
    public void ATweenShowsItsEaseOnTheWayButEndsExactly()
    {
        var engine = Helper.NewEngine();
        float v = 0f;
        Tween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.InQuad);
        // The first frame shows the tween at time zero, then 30 frames make half its second: 0.5²
        // × 10 = 2.5.
        engine.Frames(1 + 30);
        Assert.Equal(2.5f, v, 3);
        engine.Frames(30);
        Assert.Equal(10f, v);
    }
}
