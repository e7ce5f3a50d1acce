using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Draws the UI over the world: canvases with a target texture first (into it), then the screen
/// canvases by sorting order, each as textured triangles through rlgl. Premultiplied pictures (labels,
/// code-drawn sprites) use premultiplied blending; labels are snapped to whole pixels to stay sharp.
/// </summary>
public sealed class UILayer : IRaylibLayer
{
    private readonly UIDrawList _list = new();
    private ulong? _shown, _asked;

    public bool Unchanged(Engine engine, int width, int height)
    {
        long start = FrameTimings.Now;
        UIDrawList.LayoutAll(new Vector2(width, height));
        _asked = UIPictureHash.Of(Canvas.RootCanvases, _list, width, height);
        engine.Timings.Lap(TimedPhase.UI, start);
        return _asked is not null && _asked == _shown;
    }

    public void Draw(Engine engine, int width, int height)
    {
        long start = FrameTimings.Now;
        DrawCanvases(width, height);
        (_shown, _asked) = (_asked, null); // not asked this frame: nothing to compare the next one with
        engine.Timings.Lap(TimedPhase.UI, start);
    }

    private void DrawCanvases(int width, int height)
    {
        UIDrawList.LayoutAll(new Vector2(width, height));
        var canvases = Canvas.RootCanvases.ToArray();
        foreach (var canvas in canvases)
            if (canvas.TargetTexture is { } target)
                DrawIntoTexture(canvas, target);
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in canvases)
        {
            if (canvas.TargetTexture is not null)
                continue;
            _list.Build(canvas);
            DrawList(height);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawIntoTexture(Canvas canvas, RenderTexture target)
    {
        _list.Build(canvas);
        Rlgl.DrawRenderBatchActive();
        RL.BeginTextureMode(TextureCache.BeginTarget(target));
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DisableBackfaceCulling();
        DrawList(target.Height);
        Rlgl.DrawRenderBatchActive();
        RL.EndTextureMode();
    }

    private void DrawList(int height)
    {
        // everything blends premultiplied (plain colours too), so only straight-alpha pictures switch modes
        bool premultiplied = true;
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var item in _list.Items)
        {
            bool wanted = item.PremultipliedAlpha || item.Texture is null;
            if (wanted != premultiplied)
            {
                RL.EndBlendMode();
                premultiplied = wanted;
                RL.BeginBlendMode(premultiplied ? BlendMode.AlphaPremultiply : BlendMode.Alpha);
            }
            DrawItem(item, height, premultiplied);
        }
        RL.EndBlendMode();
    }

    private void DrawItem(UIDrawItem item, int height, bool premultiplied)
    {
        uint textureId = item.Texture is null ? Rlgl.GetTextureIdDefault() : TextureCache.Get(item.Texture).Id;
        bool flipV = item.Texture is RenderTexture; // frame buffers are stored bottom row first
        var snap = item.SnapToPixels ? Snap(_list.Vertices[item.Start].Position) : Vector2.Zero;
        // rlgl keeps a texture only through quads (a change of draw mode resets it): each triangle goes
        // as a quad whose last corner repeats
        Rlgl.CheckRenderBatchLimit(item.Count / 3 * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        for (int i = item.Start; i + 2 < item.Start + item.Count; i += 3)
        {
            Vertex(_list.Vertices[i], premultiplied, flipV, snap, height);
            Vertex(_list.Vertices[i + 1], premultiplied, flipV, snap, height);
            Vertex(_list.Vertices[i + 2], premultiplied, flipV, snap, height);
            Vertex(_list.Vertices[i + 2], premultiplied, flipV, snap, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(UIVertex v, bool premultiplied, bool flipV, Vector2 snap, int height)
    {
        var c = v.Color;
        if (premultiplied)
            c = new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
        var p = v.Position + snap;
        Rlgl.Vertex2f(p.X, height - p.Y);
    }

    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X) - p.X, MathF.Round(p.Y) - p.Y);
}
