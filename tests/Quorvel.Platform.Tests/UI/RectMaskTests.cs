/*
 * Checks that a RectMask cuts the graphics below it, both in what is drawn and in what a pointer
 * can hit. Window builds a new engine with one strip under a masked window, lays it out and fills
 * a draw list. Two tests read the vertices and items of that list; the third presses through
 * Engine.Current and reads the PointerProbe journal. Expected x values are canvas coordinates, so
 * the window spans 540..740.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class RectMaskTests
{
    /// <summary>
    /// xUnit constructs the class again for each case, so no case sees the journal entries of
    /// another.
    /// </summary>
    public RectMaskTests() => PointerProbe.Journal = new();

    // a 200 × 100 window at the centre; a strip slides under it by `offset`
    private static (UIDrawList List, Image Strip) Window(float offset, Vector2 stripSize)
    {
        Helper.NewEngine();
        var canvas = Canvas();
        var window = Rect("window", canvas, new Vector2(200, 100));
        window.GameObject.AddComponent<RectMask>();
        var strip = Target("strip", window, stripSize, new Vector2(offset, 0));
        strip.GameObject.AddComponent<PointerProbe>();
        var list = new UIDrawList();
        UIDrawList.LayoutAll(new Vector2(1280, 720));
        list.Build(canvas.GameObject.GetComponent<Canvas>()!);
        return (list, strip);
    }

    [Theory]
    [InlineData(0f, 140f, 570f, 710f)]     // inside: untouched
    [InlineData(150f, 140f, 720f, 740f)]   // mostly out on the right
    [InlineData(-150f, 140f, 540f, 560f)]  // mostly out on the left
    [InlineData(0f, 400f, 540f, 740f)]     // wider than the window on both sides
    public void GraphicsBelowAMaskAreCutToItsRectangle(float offset, float width, float left, float right)
    {
        var (list, _) = Window(offset, new Vector2(width, 60));
        var xs = list.Vertices.Select(v => v.Position.X).ToArray();
        // Offset 150 with width 140 puts the strip at 720..860; the window ends at 740, so
        // 720..740 is left.
        Assert.Equal(left, xs.Min(), 3);
        Assert.Equal(right, xs.Max(), 3);
        // A cut may add corners, but the result must still be whole triangles.
        Assert.Equal(0, list.Vertices.Count % 3);
    }

    [Fact]
    public void TheCutKeepsThePictureInPlaceAndWhatLiesWhollyOutsideIsNotDrawn()
    {
        var (list, _) = Window(100f, new Vector2(200, 60)); // spans 640..840, window ends at 740
        var right = list.Vertices.Where(v => MathF.Abs(v.Position.X - 740f) < 0.01f).ToArray();
        Assert.NotEmpty(right);
        // The cut falls 100 units into a 200 unit strip, hence U 0.5; a picture squeezed into the
        // visible part would have 1 here.
        Assert.All(right, v => Assert.Equal(0.5f, v.Uv.X, 3));
        var (outside, _) = Window(400f, new Vector2(100, 60));
        Assert.Empty(outside.Items);
    }

    [Fact]
    public void APressOnTheHiddenPartOfAGraphicMissesIt()
    {
        var (_, strip) = Window(150f, new Vector2(140, 60)); // shows 80..100 right of the centre, hides 100..220
        var engine = Engine.Current;
        // 200 lies within the strip's own 80..220 but past the window's edge at 100, so neither
        // the press nor the release is journaled.
        engine.Pointer(0, At(200, 0), true);
        engine.Pointer(0, At(200, 0), false);
        engine.Pointer(0, At(90, 0), true);
        Assert.Equal(["strip:Down0"], PointerProbe.Journal);
        Assert.NotNull(strip);
    }
}
