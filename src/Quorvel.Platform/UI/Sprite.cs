using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A picture: a region of a texture (pixels, origin top left) with a pivot and nine-slice borders.
/// Its native size in canvas units is the region's pixel size × 100 / <see cref="PixelsPerUnit"/>, so
/// sprites drawn at twice the size with 200 pixels per unit stay sharp on large windows.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect pixelRect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        PixelRect = pixelRect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite covering a whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture texture) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f));

    public string Name { get; set; } = "";

    public Texture Texture { get; }

    /// <summary>The region in texture pixels; <see cref="Rect.Y"/> counts rows from the top.</summary>
    public Rect PixelRect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>True when the texture's colours are premultiplied by alpha (sprites drawn by the rasteriser).</summary>
    public bool PremultipliedAlpha { get; init; }

    /// <summary>Size in canvas units at 100 units per pixel-per-unit.</summary>
    public Vector2 NativeSize => PixelRect.Size * (100f / PixelsPerUnit);

    /// <summary>The region in texture coordinates (0..1, v down).</summary>
    public Rect Uv => new(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height,
        PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);

    public override string ToString() => Name;
}
