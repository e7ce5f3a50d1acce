/*
 * Checks the arithmetic that ties a RectTransform's anchors, offsets, size and positions together,
 * and the scale a CanvasScaler picks. Each test starts a new engine, builds a small tree with the
 * UiFixture helpers, changes one side of the relation and reads the other. Parent-relative numbers
 * count from the parent's centre, while world numbers count from a root canvas centred at (640,
 * 360).
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class RectTransformTests
{
    [Fact]
    public void OffsetsSizeAndAnchoredPositionAgreeForAStretchedElement()
    {
        Helper.NewEngine();
        var parent = Rect("parent", Canvas(), new Vector2(400, 200));
        var child = Rect("child", parent, Vector2.Zero);
        child.Stretch();
        // The parent spans -200..200 by -100..100, so the offsets put the child at -190..170 by
        // -80..60: size 360 × 140, centre (-10, -10).
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(360, 140), child.Size);
        // Rect is measured from the child's own pivot, hence -180 = -360 / 2, and not from the
        // parent.
        Assert.Equal(new Rect(-180, -70, 360, 140), child.Rect);
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);
        parent.Size = new Vector2(500, 300);
        Assert.Equal(new Vector2(460, 240), child.Size); // stretched children follow their parent
    }

    [Fact]
    public void ACornerAnchoredTemplateKeepsItsAnchoredPositionWhenPlacedUnderAParent()
    {
        Helper.NewEngine();
        var canvas = Canvas();
        var parent = Rect("parent", canvas, new Vector2(400, 200));
        GameObject template;
        // The template has no parent while its anchors and position are set, so the offset from
        // the corner can only be resolved once Instantiate places the copy.
        using (TemplateScope.Open())
        {
            var rt = new RectTransform();
            template = new GameObject("badge", rt);
            rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
            rt.AnchoredPosition = new Vector2(-20, -10);
        }
        var copy = (RectTransform)GameObject.Instantiate(template, parent).Transform;
        Assert.Equal(new Vector2(-20, -10), copy.AnchoredPosition);
        Assert.Equal(new Vector3(180, 90, 0), copy.LocalPosition); // top-right corner (200, 100) + (-20, -10)
    }

    [Fact]
    public void MovingTheLocalPositionFromOutsideMovesTheAnchoredPositionWithIt()
    {
        Helper.NewEngine();
        var parent = Rect("parent", Canvas(), new Vector2(400, 200));
        var child = Rect("child", parent, new Vector2(50, 50));
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(30, 30);
        child.LocalPosition = new Vector3(-150, -50, 0); // as a tween would
        // The anchor is the parent's bottom-left corner (-200, -100), so local (-150, -50) is (50,
        // 50) away from it.
        Assert.Equal(new Vector2(50, 50), child.AnchoredPosition);
        // Widening moves that corner to x = -300; the anchored 50 is kept and the local x becomes
        // -250.
        parent.Size = new Vector2(600, 200);
        Assert.Equal(new Vector2(50, 50), child.AnchoredPosition);
        Assert.Equal(-250f, child.LocalPosition.X); // re-applied against the wider parent at the next read
    }

    [Fact]
    public void ReparentingThatKeepsTheWorldPoseKeepsTheWorldCorners()
    {
        Helper.NewEngine();
        var canvas = Canvas();
        var a = Rect("a", canvas, new Vector2(300, 300), new Vector2(-200, 0));
        var b = Rect("b", canvas, new Vector2(100, 100), new Vector2(250, 50));
        var child = Rect("child", a, new Vector2(40, 20), new Vector2(10, 10));
        var before = child.GetWorldCorners();
        // From the canvas centre the child is at (-190, 10) and b at (250, 50), so its position
        // under b has to become (-440, -40) for the corners to stay.
        child.SetParent(b, true);
        Assert.Equal(before, child.GetWorldCorners());
    }

    [Fact]
    public void TheRootCanvasIsCentredAt640360AndSizedByItsScaler()
    {
        Helper.NewEngine();
        var canvas = Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var child = Rect("child", canvas, new Vector2(100, 100));
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(50, 50);
        // The scale comes out as 1080 / 720 = 1.5, and 2400 / 1.5 gives the width of 1600.
        UIDrawList.LayoutAll(new Vector2(2400, 1080));
        Assert.Equal(new Vector2(1600, 720), canvas.Size);
        Assert.Equal(new Vector3(640, 360, 0), canvas.Position);
        // The canvas's left edge is 640 - 800 = -160; a 100 unit child centred 50 in from the
        // corner begins exactly there.
        Assert.Equal(new Rect(-160, 0, 100, 100), child.WorldRect); // the wider canvas starts left of 0
    }

    /// <summary>
    /// Expand takes the smaller of the width and height ratios to 1280 × 720 and Shrink the larger:
    /// 2560 × 1080 gives 2 and 1.5. MatchWidthOrHeight, with its match left at the default, follows
    /// the width here.
    /// </summary>
    [Theory]
    [InlineData(ScreenMatchMode.Expand, 1280, 720, 1f)]
    [InlineData(ScreenMatchMode.Expand, 2560, 1080, 1.5f)]
    [InlineData(ScreenMatchMode.Expand, 1024, 768, 0.8f)]
    [InlineData(ScreenMatchMode.Shrink, 2560, 1080, 2f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 2560, 1080, 2f)]
    public void TheScalerFitsTheReferenceToTheScreen(ScreenMatchMode mode, float width, float height, float expected)
    {
        Helper.NewEngine();
        var scaler = new GameObject("s").AddComponent<CanvasScaler>();
        scaler.ScreenMatchMode = mode;
        Assert.Equal(expected, scaler.ScaleFor(new Vector2(width, height)), 3);
    }
}
