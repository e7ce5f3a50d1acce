/*
 * Turns a map of marked cells into distances by running one 1-D pass along the rows and again
 * along the columns of what that gave. Both passes work on squares, since squared offsets add
 * across the two axes, and the root is taken once at the end. Cells are indexed j * width + i
 * throughout.
 */
namespace Quorvel.Game;

/// <summary>Exact Euclidean distance, in cells, from every cell to the nearest marked one (separable, row then column).</summary>
public static class DistanceTransform
{
    /// <summary>
    /// Finite on purpose: two infinities subtracted in Intersect would give NaN. With nothing
    /// marked, each distance comes out as 100000 cells.
    /// </summary>
    private const double Far = 1e10; // far beyond any squared distance on a lot, small enough to keep precision

    public static float[] Compute(bool[] marked, int width, int height)
    {
        var squared = new double[width * height];
        for (int k = 0; k < squared.Length; k++)
            squared[k] = marked[k] ? 0d : Far;
        var line = new double[Math.Max(width, height)];
        // Kept apart from line because OneDimension still reads its input while writing its
        // output.
        var result = new double[line.Length];
        for (int j = 0; j < height; j++)
        {
            for (int i = 0; i < width; i++)
                line[i] = squared[j * width + i];
            OneDimension(line, width, result);
            for (int i = 0; i < width; i++)
                squared[j * width + i] = result[i];
        }
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
                line[j] = squared[j * width + i];
            OneDimension(line, height, result);
            for (int j = 0; j < height; j++)
                squared[j * width + i] = result[j];
        }
        var distance = new float[squared.Length];
        for (int k = 0; k < squared.Length; k++)
            distance[k] = (float)Math.Sqrt(squared[k]);
        return distance;
    }

    // the lower envelope of parabolas rooted at each sample
    private static void OneDimension(double[] f, int n, double[] d)
    {
        var v = new int[n];
        var z = new double[n + 1];
        int k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Intersect(f, q, v[k]);
            // Drops parabolas the new one hides; z[0] at minus infinity ends the loop. For f = 0,
            // Far, 0, sample 2 meets sample 1 near -5e9, removes it, then meets sample 0 at 1.
            while (s <= z[k])
            {
                k--;
                s = Intersect(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            d[q] = (double)(q - v[k]) * (q - v[k]) + f[v[k]];
        }
    }

    private static double Intersect(double[] f, int q, int p) => ((f[q] + (double)q * q) - (f[p] + (double)p * p)) / (2d * q - 2d * p);
}
