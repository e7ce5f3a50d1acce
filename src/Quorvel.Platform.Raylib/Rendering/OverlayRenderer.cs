/*
 * Paints the current world's overlay quads in list order, so later ones cover earlier ones. Draw
 * times the pass and leaves the work to DrawQuads, which turns canvas units into pixels and sends
 * textured quads through DrawTexture. Unchanged holds only while the list is empty, so a single
 * overlay makes it false.
 */
using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace Quorvel.Platform.Raylib;

/// <summary>Draws the <see cref="OverlayQuad"/>s over the world, scaled from the 1280 × 720 reference canvas.</summary>
public sealed class OverlayRenderer : IRaylibLayer
{
    public bool Unchanged(Engine engine, int width, int height) => RenderWorld.Current.Overlays.Count == 0;

    public void Draw(Engine engine, int width, int height)
    {
        long start = FrameTimings.Now;
        DrawQuads(width, height);
        engine.Timings.Lap(TimedPhase.UI, start);
    }

    private static void DrawQuads(int width, int height)
    {
        var overlays = RenderWorld.Current.Overlays;
        if (overlays.Count == 0)
            return;
        // The smaller ratio keeps the whole canvas in view: 1920 × 1200 gives min(1.5, 1.67) =
        // 1.5, leaving 60 spare pixels above and below.
        float scale = MathF.Min(width / ReferenceCanvas.Width, height / ReferenceCanvas.Height);
        var offset = new Vector2((width - ReferenceCanvas.Width * scale) * 0.5f, (height - ReferenceCanvas.Height * scale) * 0.5f);
        foreach (var quad in overlays)
        {
            // canvas y runs up, raylib's screen y runs down
            var size = quad.Size * scale;
            // Position is the quad's lower left corner, so its height is added before the flip to
            // reach the top edge.
            var topLeft = new Vector2(offset.X + quad.Position.X * scale, height - offset.Y - (quad.Position.Y * scale + size.Y));
            var rect = new Raylib_cs.Rectangle(topLeft.X, topLeft.Y, size.X, size.Y);
            if (quad.Border > 0f)
            {
                // The border is a larger filled rectangle underneath, so it shows through a
                // translucent quad.
                float b = quad.Border * scale;
                RL.DrawRectangleRec(new Raylib_cs.Rectangle(rect.X - b, rect.Y - b, rect.Width + 2 * b, rect.Height + 2 * b),
                    MeshDrawer.ToRaylib(quad.BorderColor));
            }
            if (quad.Texture is { } texture)
                DrawTexture(texture, rect, quad.Color);
            else
                RL.DrawRectangleRec(rect, MeshDrawer.ToRaylib(quad.Color));
            Graphics.DrawCalls++;
        }
    }

    private static void DrawTexture(Texture texture, Raylib_cs.Rectangle rect, Color tint)
    {
        var gpu = TextureCache.Get(texture);
        // a render texture's rows run bottom-up
        float h = texture is RenderTexture ? -gpu.Height : gpu.Height;
        // A negative source height makes raylib flip the picture.
        RL.DrawTexturePro(gpu, new Raylib_cs.Rectangle(0, 0, gpu.Width, h), rect, Vector2.Zero, 0f, MeshDrawer.ToRaylib(tint));
    }
}
