/*
 * Speckle mixes two layers of value noise, one coarse and one with a cell per pixel, into an
 * opaque grey texture. Both layers draw from one seeded generator, so the order of the two Noise
 * calls is part of the pattern.
 */
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Tileable speckle textures made at start: asphalt grit and grass, light grey so vertex colours tint them.</summary>
internal static class GroundTexture
{
    public static Texture2D Speckle(string name, int size, int seed, float contrast)
    {
        var random = new Random(seed);
        var pixels = new byte[size * size * 4];
        var coarse = Noise(size, 8, random);
        // With as many cells as pixels the scale is 1 and the fractions are 0, so each pixel gets
        // its own random value, unblended.
        var fine = Noise(size, size, random);
        for (int i = 0; i < size * size; i++)
        {
            // The layers add at most 0.25 and 0.6 either way: contrast 0.1 gives 0.835 to 1.005,
            // hence the clamp before the byte cast.
            float v = 0.92f + contrast * ((coarse[i] - 0.5f) * 0.5f + (fine[i] - 0.5f) * 1.2f);
            byte b = (byte)Math.Clamp(v * 255f, 0f, 255f);
            pixels[i * 4] = pixels[i * 4 + 1] = pixels[i * 4 + 2] = b;
            pixels[i * 4 + 3] = 255;
        }
        return new Texture2D(size, size, pixels) { Name = name, FilterMode = FilterMode.Trilinear };
    }

    // value noise on a grid of cells, wrapped so the texture tiles
    private static float[] Noise(int size, int cells, Random random)
    {
        var grid = new float[cells * cells];
        for (int i = 0; i < grid.Length; i++)
            grid[i] = (float)random.NextDouble();
        var result = new float[size * size];
        float scale = (float)cells / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float gx = x * scale, gy = y * scale;
                int x0 = (int)gx, y0 = (int)gy;
                float fx = Smooth(gx - x0), fy = Smooth(gy - y0);
                // The modulo joins the last cell to the first: with 8 cells, x0 = 7 blends towards
                // column 0.
                float a = grid[y0 % cells * cells + x0 % cells], b = grid[y0 % cells * cells + (x0 + 1) % cells];
                float c = grid[(y0 + 1) % cells * cells + x0 % cells], d = grid[(y0 + 1) % cells * cells + (x0 + 1) % cells];
                result[y * size + x] = a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
            }
        return result;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
