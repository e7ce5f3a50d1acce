using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Vector drawing for sprites made in code. Coordinates are the sprite's own units with the origin at
/// the top left and y down (as in most 2D drawing); a <see cref="Rect"/> here is (left, top, width, height).
/// </summary>
public interface ISpriteCanvas
{
    /// <summary>Size of the sprite being drawn, in its own units.</summary>
    Vector2 Size { get; }

    void Save();

    void Restore();

    void Translate(float x, float y);

    void Scale(float x, float y);

    /// <summary>Turns later drawing by <paramref name="degrees"/> clockwise about <paramref name="pivot"/>.</summary>
    void Rotate(float degrees, Vector2 pivot);

    void ClipRect(Rect rect);

    void RoundRect(Rect rect, float radius, SpritePaint paint);

    void Circle(Vector2 centre, float radius, SpritePaint paint);

    void Path(SpritePath path, SpritePaint paint);

    /// <summary>
    /// Draws a line of text with its baseline's anchor at <paramref name="position"/>;
    /// <paramref name="align"/> 0 puts the anchor at the left end, 0.5 in the middle, 1 at the right.
    /// </summary>
    void Text(string text, Vector2 position, float size, SpritePaint paint, bool bold = true, float align = 0.5f,
        string? language = null);

    /// <summary>Width of a line of text, so a drawing can shrink a long translation to fit.</summary>
    float MeasureText(string text, float size, bool bold = true, string? language = null);
}
