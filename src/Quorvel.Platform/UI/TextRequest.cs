namespace Quorvel.Platform;

/// <summary>
/// Everything that decides how a label looks, in pixels. Equal requests give equal images, so the
/// rasteriser caches by it.
/// </summary>
public readonly record struct TextRequest(
    string Text,
    float PixelSize,
    FontStyle Style,
    Color Color,
    TextAnchor Alignment,
    float WrapWidth,
    float LineSpacing,
    Color OutlineColor,
    float OutlineWidth,
    string Language);

/// <summary>A rasterised label: its texture and its size in pixels (the texture may be padded).</summary>
public sealed class TextImage(Texture2D texture, System.Numerics.Vector2 size, bool premultiplied = true)
{
    public Texture2D Texture { get; } = texture;

    public System.Numerics.Vector2 Size { get; } = size;

    public bool PremultipliedAlpha { get; } = premultiplied;
}

/// <summary>Shapes, lays out and rasterises labels; the desktop backend installs one.</summary>
public interface ITextRasterizer
{
    /// <summary>Size in pixels the text takes (wrapped at <see cref="TextRequest.WrapWidth"/> when above 0).</summary>
    System.Numerics.Vector2 Measure(in TextRequest request);

    /// <summary>The label's image, or null when it has nothing to draw.</summary>
    TextImage? Render(in TextRequest request);
}
