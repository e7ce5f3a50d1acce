/*
 * Paints six posters into one RGBA byte array and wraps it in a texture the first time Atlas is
 * read; later reads return the same texture. Paint gives each poster method a Canvas that shares
 * the array but is offset to its own cell. Posters work in 0–1 coordinates with y = 0 at the
 * bottom of the picture, and layer their shapes so that later calls cover earlier ones.
 */
using Quorvel.Platform;
using static System.Threading.LazyInitializer;

namespace Quorvel.Content;

/// <summary>
/// The billboard atlas: two columns by three rows of made-up posters (a sunset, a car, tyres, a burger,
/// a wave and a star), painted into one texture at start.
/// </summary>
internal static class BillboardArt
{
    public const int Cell = 128;
    private static Texture2D? _atlas;

    public static Texture2D Atlas => EnsureInitialized(ref _atlas, Paint);

    private static Texture2D Paint()
    {
        // Two cells across, three down, four bytes a pixel: 256 × 384 × 4 = 393,216 bytes.
        var pixels = new byte[Cell * 2 * Cell * 3 * 4];
        // The position in this list decides the cell, left to right and then by row: Burger, index
        // 3, starts at pixel (128, 128). Reordering moves posters under whatever maps onto the
        // atlas.
        Action<Canvas>[] posters = [Sunset, Car, Tyres, Burger, Wave, Star];
        for (int i = 0; i < posters.Length; i++)
            posters[i](new Canvas(pixels, (i % 2) * Cell, (i / 2) * Cell));
        return new Texture2D(Cell * 2, Cell * 3, pixels) { Name = "BillboardAtlas", FilterMode = FilterMode.Trilinear };
    }

    private static void Sunset(Canvas c)
    {
        c.Fill((x, y) => Color.Lerp(Color.FromHex("#FF8A3D"), Color.FromHex("#FFD36B"), y));
        c.Disc(0.5f, 0.45f, 0.22f, Color.FromHex("#FFF3C4"));
        // Returning null leaves a pixel as it was, so the sky and sun stay above the wavy hill
        // line.
        c.Fill((x, y) => y < 0.3f + 0.05f * MathF.Sin(x * 9f) ? Color.FromHex("#6B3E8E") : null);
    }

    private static void Car(Canvas c)
    {
        c.Fill((_, _) => Color.FromHex("#2F7DE1"));
        c.Rect(0.15f, 0.35f, 0.85f, 0.55f, Color.FromHex("#F4F3EF"));
        c.Rect(0.3f, 0.55f, 0.7f, 0.7f, Color.FromHex("#F4F3EF"));
        c.Disc(0.3f, 0.33f, 0.08f, Color.FromHex("#2B2D31"));
        c.Disc(0.7f, 0.33f, 0.08f, Color.FromHex("#2B2D31"));
        c.Rect(0.1f, 0.12f, 0.9f, 0.18f, Color.FromHex("#FFC93C"));
    }

    private static void Tyres(Canvas c)
    {
        c.Fill((_, _) => Color.FromHex("#F5C330"));
        foreach (float x in (ReadOnlySpan<float>)[0.28f, 0.72f])
        {
            c.Disc(x, 0.5f, 0.2f, Color.FromHex("#2B2D31"));
            c.Disc(x, 0.5f, 0.09f, Color.FromHex("#C9CED6"));
        }
    }

    private static void Burger(Canvas c)
    {
        c.Fill((_, _) => Color.FromHex("#E8413C"));
        c.Rect(0.25f, 0.55f, 0.75f, 0.68f, Color.FromHex("#F2B25C"));
        c.Rect(0.22f, 0.47f, 0.78f, 0.55f, Color.FromHex("#3DBB75"));
        c.Rect(0.24f, 0.39f, 0.76f, 0.47f, Color.FromHex("#7A3E1E"));
        c.Rect(0.25f, 0.3f, 0.75f, 0.39f, Color.FromHex("#F2B25C"));
    }

    private static void Wave(Canvas c)
    {
        // The blend is flipped with 1 - y, so the lighter colour is at the top.
        c.Fill((x, y) => Color.Lerp(Color.FromHex("#39C2D7"), Color.FromHex("#1F4E8C"), 1 - y));
        c.Fill((x, y) => MathF.Abs(y - 0.45f - 0.1f * MathF.Sin(x * 12f)) < 0.04f ? Color.FromHex("#F7F5EF") : null);
        c.Disc(0.78f, 0.78f, 0.1f, Color.FromHex("#FFE27A"));
    }

    private static void Star(Canvas c)
    {
        c.Fill((_, _) => Color.FromHex("#8E5BD9"));
        c.Fill((x, y) =>
        {
            float dx = x - 0.5f, dy = y - 0.5f;
            float a = MathF.Atan2(dy, dx), r = MathF.Sqrt(dx * dx + dy * dy);
            // The absolute cosine of 2.5 times the angle peaks five times in a turn, giving five
            // points. At angle 0 the edge is 0.30, at 36 degrees it falls to 0.16, and the cube
            // narrows the points.
            float edge = 0.16f + 0.14f * MathF.Pow(MathF.Abs(MathF.Cos(a * 2.5f)), 3f);
            return r < edge ? Color.FromHex("#FFD43A") : null;
        });
    }

    /// <summary>One poster cell of the atlas, painted with coordinates 0–1.</summary>
    private readonly struct Canvas(byte[] pixels, int left, int top)
    {
        /// <summary>
        /// Samples at pixel centres, so coordinates run from 0.5/128 to 127.5/128 and never reach 0
        /// or 1.
        /// </summary>
        public void Fill(Func<float, float, Color?> paint)
        {
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++)
                    if (paint((x + 0.5f) / Cell, (y + 0.5f) / Cell) is { } color)
                        Set(x, y, color);
        }

        public void Disc(float cx, float cy, float r, Color color) =>
            Fill((x, y) => (x - cx) * (x - cx) + (y - cy) * (y - cy) < r * r ? color : null);

        public void Rect(float x0, float y0, float x1, float y1, Color color) =>
            Fill((x, y) => x >= x0 && x <= x1 && y >= y0 && y <= y1 ? color : null);

        private void Set(int x, int y, Color color)
        {
            // Rows are as wide as the whole atlas, not one cell: the first pixel of Car, at left
            // 128 and top 0, lands on byte 512.
            int i = ((top + y) * Cell * 2 + left + x) * 4;
            // Channels are expected in 0–1; the cast drops the fraction.
            pixels[i] = (byte)(color.R * 255);
            pixels[i + 1] = (byte)(color.G * 255);
            pixels[i + 2] = (byte)(color.B * 255);
            pixels[i + 3] = 255;
        }
    }
}
