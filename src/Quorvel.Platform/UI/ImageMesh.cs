/*
 * Builds the geometry for Image: FitAspect shrinks a rectangle to the sprite's proportions, while
 * Sliced, Linear and Radial add quads or triangles to the caller's UIMeshBuilder. Nothing is kept
 * between calls. Rectangles have y up but texture regions have v down, so the mesh methods flip
 * the vertical axis when they pair positions with texture coordinates.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Meshes of the image types: aspect fitting, nine-slice, linear and radial fills.</summary>
internal static class ImageMesh
{
    /// <summary>
    /// Returns the largest centred rectangle with the native proportions: 200 × 100 with a 50 × 50
    /// sprite becomes 100 × 100, moved 50 right. If either size is empty the rectangle comes back
    /// unchanged, which avoids dividing by zero.
    /// </summary>
    public static Rect FitAspect(Rect rect, Vector2 native)
    {
        if (native.X <= 0 || native.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        float aspect = native.X / native.Y;
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    public static void Sliced(UIMeshBuilder mesh, Rect rect, Sprite sprite, Color color, bool fillCenter)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        // Turns border pixels into canvas units: at 50 pixels per unit, 10 pixels cover 20. The
        // texture coordinates below use the raw pixels.
        float unit = 100f / sprite.PixelsPerUnit;
        float l = b.X * unit, bo = b.Y * unit, r = b.Z * unit, t = b.W * unit;
        // Borders too wide for the rectangle shrink in proportion, or the inner edges would cross:
        // 30 + 30 in a width of 40 becomes 20 + 20 with no centre.
        float sx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        float sy = bo + t > rect.Height && bo + t > 0 ? rect.Height / (bo + t) : 1f;
        float[] xs = [rect.X, rect.X + l * sx, rect.XMax - r * sx, rect.XMax];
        float[] ys = [rect.Y, rect.Y + bo * sy, rect.YMax - t * sy, rect.YMax];
        var uv = sprite.Uv;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        float[] us = [uv.X, uv.X + b.X / tw, uv.XMax - b.Z / tw, uv.XMax];
        float[] vs = [uv.Y, uv.Y + b.W / th, uv.YMax - b.Y / th, uv.YMax]; // top to bottom
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter)
                    continue;
                var quad = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                // Row 0 is the rectangle's bottom but vs starts at the top, so that row reads
                // vs[2] to vs[3].
                float vTop = vs[2 - j], vBottom = vs[3 - j];
                mesh.AddQuad(quad, new Rect(us[i], vTop, us[i + 1] - us[i], vBottom - vTop), color);
            }
        }
    }

    /// <summary>
    /// Cuts rectangle and texture region by the same fraction, so the picture is cropped, not
    /// squashed.
    /// </summary>
    public static void Linear(UIMeshBuilder mesh, Rect rect, Rect uv, Color color, float amount, bool vertical, bool fromEnd)
    {
        if (amount <= 0f)
            return;
        if (!vertical)
        {
            float w = rect.Width * amount, uw = uv.Width * amount;
            var part = fromEnd ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
            var partUv = fromEnd ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : uv with { Width = uw };
            mesh.AddQuad(part, partUv, color);
            return;
        }
        float h = rect.Height * amount, vh = uv.Height * amount;
        // v grows downwards: the bottom of the rectangle is the bottom of the texture region
        var vPart = fromEnd ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
        var vUv = fromEnd ? uv with { Height = vh } : new Rect(uv.X, uv.YMax - vh, uv.Width, vh);
        mesh.AddQuad(vPart, vUv, color);
    }

    public static void Radial(UIMeshBuilder mesh, Rect rect, Rect uv, Color color, float amount, int origin, bool clockwise)
    {
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0)
            return;
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f };
        float sign = clockwise ? -1f : 1f, sweep = amount * 360f;
        var offsets = new List<float> { 0f };
        // A triangle spanning a corner would cut it off, so the fan is split at each corner the
        // sweep passes.
        foreach (float corner in (ReadOnlySpan<float>)[45f, 135f, 225f, 315f])
        {
            // Angle turned from the start to this corner in the fill direction: clockwise from the
            // bottom (-90), corner 225 gives Mod(-315, 360) = 45. With amount 0.25 the offsets
            // become 0, 45 and 90, hence two triangles.
            float off = Mod(sign * (corner - start), 360f);
            if (off > 0f && off < sweep)
                offsets.Add(off);
        }
        offsets.Sort();
        offsets.Add(sweep);
        var centre = Vertex(Vector2.Zero, rect, uv, color);
        for (int i = 0; i + 1 < offsets.Count; i++)
        {
            var a = Vertex(Edge(start + sign * offsets[i]), rect, uv, color);
            var b = Vertex(Edge(start + sign * offsets[i + 1]), rect, uv, color);
            mesh.AddTriangle(centre, a, b);
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> meets the square −1..1.</summary>
    private static Vector2 Edge(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // Dividing by the larger component pushes the point out to the square's edge: 45 degrees
        // lands on (1, 1), which Vertex maps to the rectangle's corner whatever its proportions.
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    private static UIVertex Vertex(Vector2 n, Rect rect, Rect uv, Color color)
    {
        var t = (n + Vector2.One) * 0.5f;
        return new UIVertex(rect.PointAt(t), new Vector2(uv.X + t.X * uv.Width, uv.Y + (1f - t.Y) * uv.Height), color);
    }

    /// <summary>
    /// The % operator keeps the sign of a, so m is added to bring negative angles into range.
    /// </summary>
    private static float Mod(float a, float m) => ((a % m) + m) % m;
}
