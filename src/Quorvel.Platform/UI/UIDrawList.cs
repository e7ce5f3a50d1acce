using System.Numerics;

namespace Quorvel.Platform;

/// <summary>A run of triangles that share a texture (null: plain colour).</summary>
public readonly record struct UIDrawItem(Texture? Texture, bool PremultipliedAlpha, int Start, int Count, bool SnapToPixels);

/// <summary>
/// What a canvas shows this frame as triangles in screen pixels (origin bottom left), in draw order.
/// A backend builds one per canvas and draws the items as they come.
/// </summary>
public sealed class UIDrawList
{
    private readonly List<UIElement> _elements = new();
    private readonly UIMeshBuilder _mesh = new();
    private readonly List<UIVertex> _placed = new(), _clipped = new();
    private readonly UIClipper _clipper = new();

    public List<UIVertex> Vertices { get; } = new();

    public List<UIDrawItem> Items { get; } = new();

    /// <summary>Fits every root canvas to a screen of <paramref name="screen"/> pixels and lays them out.</summary>
    public static void LayoutAll(Vector2 screen) => UISystem.Current.LayoutAll(screen);

    /// <summary>Fills the list with the graphics of <paramref name="canvas"/> (laid out beforehand).</summary>
    public void Build(Canvas canvas)
    {
        Vertices.Clear();
        Items.Clear();
        UITree.Collect(canvas, _elements);
        foreach (var element in _elements)
            Add(canvas, element);
    }

    private void Add(Canvas canvas, UIElement element)
    {
        var graphic = element.Graphic;
        var color = graphic.EffectiveColor(element.Alpha);
        if (color.A <= 0.001f)
            return;
        _mesh.Clear();
        _mesh.PixelScale = canvas.ScaleFactor * QuantisedScale(graphic.Transform.LossyScale.X);
        graphic.PopulateMesh(_mesh, color);
        if (_mesh.Vertices.Count == 0)
            return;
        var world = graphic.Transform.LocalToWorld;
        _placed.Clear();
        foreach (var v in _mesh.Vertices)
        {
            var p = Vector3.Transform(new Vector3(v.Position, 0f), world);
            _placed.Add(v with { Position = new Vector2(p.X, p.Y) });
        }
        int start = Vertices.Count;
        var shown = element.Clip is { } clip ? Clipped(clip) : _placed;
        foreach (var v in shown)
            Vertices.Add(v with { Position = canvas.CanvasToScreen(v.Position) });
        if (Vertices.Count > start)
            Items.Add(new UIDrawItem(graphic.MainTexture, graphic.PremultipliedAlpha, start, Vertices.Count - start, graphic is Text));
    }

    private List<UIVertex> Clipped(Rect clip)
    {
        _clipped.Clear();
        _clipper.Clip(_placed, clip, _clipped);
        return _clipped;
    }

    // labels render at the scale they show, in quarter steps so a pulsing button does not re-rasterise
    private static float QuantisedScale(float scale) => MathF.Max(0.25f, MathF.Round(MathF.Abs(scale) * 4f) / 4f);
}
