using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Cuts triangles to an axis-aligned rectangle (Sutherland–Hodgman, one edge at a time), carrying
/// texture coordinates and colours along; what is left goes back as a fan of triangles. One per draw
/// list: it keeps its working lists between calls.
/// </summary>
internal sealed class UIClipper
{
    private List<UIVertex> _polygon = new(8), _scratch = new(8);

    /// <summary>Appends the parts of the triangles in <paramref name="source"/> that lie inside <paramref name="clip"/>.</summary>
    public void Clip(IReadOnlyList<UIVertex> source, Rect clip, List<UIVertex> into)
    {
        var (polygon, scratch) = (_polygon, _scratch);
        for (int i = 0; i + 2 < source.Count; i += 3)
        {
            var (a, b, c) = (source[i], source[i + 1], source[i + 2]);
            if (Inside(a, clip) && Inside(b, clip) && Inside(c, clip))
            {
                into.Add(a);
                into.Add(b);
                into.Add(c);
                continue;
            }
            polygon.Clear();
            polygon.Add(a);
            polygon.Add(b);
            polygon.Add(c);
            for (int edge = 0; edge < 4 && polygon.Count > 0; edge++)
            {
                Cut(polygon, scratch, edge, clip);
                (polygon, scratch) = (scratch, polygon);
            }
            for (int k = 1; k + 1 < polygon.Count; k++)
            {
                into.Add(polygon[0]);
                into.Add(polygon[k]);
                into.Add(polygon[k + 1]);
            }
        }
        (_polygon, _scratch) = (polygon, scratch);
    }

    private static bool Inside(UIVertex v, Rect clip) => clip.Contains(v.Position);

    // edges: 0 left, 1 right, 2 bottom, 3 top; a vertex on the edge counts as inside
    private static float Distance(Vector2 p, int edge, Rect clip) => edge switch
    {
        0 => p.X - clip.X,
        1 => clip.XMax - p.X,
        2 => p.Y - clip.Y,
        _ => clip.YMax - p.Y,
    };

    private static void Cut(List<UIVertex> polygon, List<UIVertex> into, int edge, Rect clip)
    {
        into.Clear();
        for (int i = 0; i < polygon.Count; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Count];
            float df = Distance(from.Position, edge, clip), dt = Distance(to.Position, edge, clip);
            if (df >= 0f)
                into.Add(from);
            if ((df >= 0f) != (dt >= 0f))
                into.Add(Lerp(from, to, df / (df - dt)));
        }
    }

    private static UIVertex Lerp(UIVertex a, UIVertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}
