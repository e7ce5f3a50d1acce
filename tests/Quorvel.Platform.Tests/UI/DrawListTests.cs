/*
 * Covers two steps on the way from UI elements to the screen: turning a canvas tree into an
 * ordered draw list, and packing sprites into atlas textures. The first test lays out a small
 * tree, builds the list and reads back items and vertices; the second fills an atlas and compares
 * sprite rectangles pair by pair.
 */
using System.Numerics;
using Quorvel.Platform;
using static Quorvel.Platform.Tests.UiFixture;

namespace Quorvel.Platform.Tests;

public class DrawListTests
{
    [Fact]
    public void GraphicsDrawParentsFirstInSiblingOrderWithGroupAlphaAndSkipHiddenSubtrees()
    {
        Helper.NewEngine();
        var canvas = Canvas();
        var panel = Target("panel", canvas, new Vector2(400, 400));
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Target("first", panel.Transform, new Vector2(10, 10)).Color = Color.Red;
        Target("second", panel.Transform, new Vector2(10, 10));
        var nested = Rect("nested", panel.Transform, new Vector2(10, 10));
        nested.GameObject.AddComponent<Canvas>().Enabled = false;
        Target("hidden", nested, new Vector2(10, 10));
        var list = new UIDrawList();
        // Layout has to run before Build, since the vertex positions checked below depend on the
        // rectangles it sets.
        UIDrawList.LayoutAll(new Vector2(1280, 720));
        list.Build(canvas.GameObject.GetComponent<Canvas>()!);
        // Panel, first and second; the disabled nested canvas takes its child out with it.
        Assert.Equal(3, list.Items.Count);
        Assert.Equal([0.5f, 0.5f, 0.5f], list.Items.Select(i => list.Vertices[i.Start].Color.A));
        // Red in slot 1 proves that a parent comes before its children and that siblings keep
        // their order.
        Assert.Equal(Color.Red.WithAlpha(0.5f), list.Vertices[list.Items[1].Start].Color);
        Assert.Equal(new Vector2(440, 160), list.Vertices[0].Position); // the panel's bottom-left corner in pixels
    }

    [Fact]
    public void AnAtlasGivesEachSpriteItsOwnCellAtItsDensityAndNativeSize()
    {
        var atlas = new SpriteAtlas { Density = 2f };
        for (int i = 0; i < 40; i++)
            atlas.Add("s" + i, new Vector2(30 + i * 7, 20 + i % 5 * 30), _ => { }, new Vector4(4));
        var sprites = Enumerable.Range(0, 40).Select(i => atlas.Get("s" + i)!).ToArray();
        Assert.All(sprites, s => Assert.Equal(s.NativeSize * 2f, s.PixelRect.Size));
        // With a density of 2, s0 is 30 × 20 in native units and 60 × 40 in pixels; its border
        // grows from 4 to 8 likewise.
        Assert.Equal(new Vector2(30, 20), sprites[0].NativeSize);
        Assert.Equal(new Vector4(8), sprites[0].Border);
        for (int i = 0; i < sprites.Length; i++)
            for (int j = i + 1; j < sprites.Length; j++)
                if (sprites[i].Texture == sprites[j].Texture)
                    Assert.False(Overlap(sprites[i].PixelRect, sprites[j].PixelRect), $"s{i} overlaps s{j}");
        Assert.Null(atlas.Get("missing"));
    }

    /// <summary>
    /// Strict comparisons let cells share an edge without counting as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
