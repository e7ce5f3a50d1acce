/*
 * Wraps another canvas and forwards each call to it, replacing the paint on the way so that shapes
 * and text come out in one colour and blur. Saves, transforms and clips act on the wrapped canvas
 * itself, so both share one state and the caller must balance them as usual.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Draws whatever it is given in one blurred colour: the drop shadow of a glyph drawn twice.</summary>
internal sealed class ShadowCanvas(ISpriteCanvas inner, Color color, float blur) : ISpriteCanvas
{
    public Vector2 Size => inner.Size;

    public void Save() => inner.Save();

    public void Restore() => inner.Restore();

    public void Translate(float x, float y) => inner.Translate(x, y);

    public void Scale(float x, float y) => inner.Scale(x, y);

    public void Rotate(float degrees, Vector2 pivot) => inner.Rotate(degrees, pivot);

    public void ClipRect(Rect rect) => inner.ClipRect(rect);

    public void RoundRect(Rect rect, float radius, SpritePaint paint) => inner.RoundRect(rect, radius, Shade(paint));

    public void Circle(Vector2 centre, float radius, SpritePaint paint) => inner.Circle(centre, radius, Shade(paint));

    public void Path(SpritePath path, SpritePaint paint) => inner.Path(path, Shade(paint));

    public void Text(string text, Vector2 position, float size, SpritePaint paint, bool bold = true, float align = 0.5f,
        string? language = null) => inner.Text(text, position, size, Shade(paint), bold, align, language);

    public float MeasureText(string text, float size, bool bold = true, string? language = null) =>
        inner.MeasureText(text, size, bold, language);

    /// <summary>
    /// Only colour, gradient and blur are replaced, so an outline stays an outline of the same
    /// width. The gradient is cleared so the flat colour applies.
    /// </summary>
    private SpritePaint Shade(SpritePaint paint) => paint with { Color = color, Gradient = null, Blur = blur };
}
