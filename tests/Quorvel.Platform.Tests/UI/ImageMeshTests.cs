/*
 * Checks the triangles an Image produces for filled, sliced and aspect-preserving drawing. Mesh
 * asks the image for its vertices directly, without building a draw list or running a frame, and
 * the tests measure their area, extents or texture coordinates. Positions are relative to the
 * centre of the image, so one of width 100 spans -50 to 50.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class ImageMeshTests
{
    private static IReadOnlyList<UIVertex> Mesh(Image image)
    {
        var mesh = new UIMeshBuilder();
        image.PopulateMesh(mesh, Color.White);
        return mesh.Vertices;
    }

    private static float Area(IReadOnlyList<UIVertex> v)
    {
        float area = 0;
        // Every three vertices form one triangle. The cross product gives twice its area, and the
        // absolute value makes the winding order irrelevant.
        for (int i = 0; i < v.Count; i += 3)
        {
            var (a, b, c) = (v[i].Position, v[i + 1].Position, v[i + 2].Position);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    private static Image Filled(FillMethod method, float amount, int origin = 0)
    {
        Helper.NewEngine();
        var image = Target("img", Canvas(), new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        return image;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.125f)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void ARadialFillCoversItsShareAtTheCornersAndHalves(float amount)
    {
        var area = Area(Mesh(Filled(FillMethod.Radial360, amount)));
        // The sweep is by angle, and on a square that matches the share of area only at steps of
        // 45 degrees: 0.125 is a triangle of 50 × 50 / 2 = 1250. At 0.3 the true area is about
        // 2906 instead of 3000, hence the tolerance for the rest.
        if (amount is 0f or 0.125f or 0.5f or 1f)
            Assert.Equal(amount * 10000f, area, 1);
        else
            Assert.InRange(area, amount * 10000f * 0.85f, amount * 10000f * 1.15f);
    }

    [Fact]
    public void AClockwiseRadialFillFromTheBottomFirstCoversTheLowerLeft()
    {
        var quarter = Mesh(Filled(FillMethod.Radial360, 0.25f));
        Assert.All(quarter, v => Assert.True(v.Position.X <= 0.01f && v.Position.Y <= 50.01f));
    }

    [Fact]
    public void AHorizontalFillFromTheRightKeepsTheRightPartAndItsTextureCoordinates()
    {
        var vertices = Mesh(Filled(FillMethod.Horizontal, 0.25f, FillOrigin.Right));
        // The right quarter of -50 to 50 begins at 25, and its texture starts at 0.75, so the
        // picture is cropped and not squeezed.
        Assert.Equal(25f, vertices.Min(v => v.Position.X));
        Assert.Equal(0.75f, vertices.Min(v => v.Uv.X));
    }

    [Fact]
    public void ASlicedImageKeepsItsCornerSizeAndShrinksBordersThatDoNotFit()
    {
        Helper.NewEngine();
        var texture = new Texture2D(64, 64);
        var image = Target("img", Canvas(), new Vector2(300, 30));
        image.Sprite = new Sprite(texture, new Rect(0, 0, 64, 64), new Vector2(0.5f), 100f, new Vector4(20));
        image.Type = ImageType.Sliced;
        var xs = Mesh(image).Select(v => v.Position.X).Distinct().Order().ToArray();
        var ys = Mesh(image).Select(v => v.Position.Y).Distinct().Order().ToArray();
        // Distinct coordinates are the slice lines: 20 in from each side of a width of 300.
        Assert.Equal([-150f, -130f, 130f, 150f], xs);
        Assert.Equal([-15f, 0f, 15f], ys); // 20 + 20 does not fit in 30: both borders shrink to 15
    }

    [Fact]
    public void NativeSizeFollowsPixelsPerUnitAndPreserveAspectFitsInside()
    {
        Helper.NewEngine();
        var image = Target("img", Canvas(), new Vector2(200, 200));
        image.Sprite = new Sprite(new Texture2D(200, 100), new Rect(0, 0, 200, 100), new Vector2(0.5f), 200f);
        image.PreserveAspect = true;
        var fitted = Mesh(image);
        // The 2:1 sprite fills the width of 200 and takes half of the height.
        Assert.Equal((-100f, 100f, -50f, 50f), (fitted.Min(v => v.Position.X), fitted.Max(v => v.Position.X),
            fitted.Min(v => v.Position.Y), fitted.Max(v => v.Position.Y)));
        image.SetNativeSize();
        // 200 × 100 pixels at 200 per unit come out at 100 × 50, half of what 100 per unit would
        // give.
        Assert.Equal(new Vector2(100, 50), image.RectTransform.Size);
    }
}
