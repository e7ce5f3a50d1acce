using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Collects the triangles of one graphic, three vertices each.</summary>
public sealed class UIMeshBuilder
{
    private readonly List<UIVertex> _vertices = new();

    /// <summary>Screen pixels per canvas unit where the graphic shows (text renders at this resolution).</summary>
    public float PixelScale { get; internal set; } = 1f;

    public IReadOnlyList<UIVertex> Vertices => _vertices;

    public void Clear() => _vertices.Clear();

    public void AddTriangle(UIVertex a, UIVertex b, UIVertex c)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
    }

    /// <summary>
    /// A rectangle <paramref name="rect"/> showing the part <paramref name="uv"/> of the texture
    /// (<see cref="Rect.X"/>, <see cref="Rect.Y"/> = left and top of that part in 0..1, v growing downwards).
    /// </summary>
    public void AddQuad(Rect rect, Rect uv, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var bl = new UIVertex(rect.Min, new Vector2(uv.X, uv.YMax), color);
        var tl = new UIVertex(new Vector2(rect.X, rect.YMax), new Vector2(uv.X, uv.Y), color);
        var tr = new UIVertex(rect.Max, new Vector2(uv.XMax, uv.Y), color);
        var br = new UIVertex(new Vector2(rect.XMax, rect.Y), new Vector2(uv.XMax, uv.YMax), color);
        AddTriangle(bl, tl, tr);
        AddTriangle(bl, tr, br);
    }
}
