namespace Quorvel.Platform;

/// <summary>One sprite's place on an atlas page: its pixel cell, the drawing scale and how to draw it.</summary>
public readonly record struct SpriteCell(Rect PixelRect, float Scale, System.Numerics.Vector2 Size, Action<ISpriteCanvas> Draw);

/// <summary>Turns vector drawings into an atlas texture; the desktop backend installs one.</summary>
public interface ISpriteRasterizer
{
    /// <summary>Draws every cell into a page of <paramref name="width"/> × <paramref name="height"/> pixels, premultiplied.</summary>
    Texture2D Rasterize(int width, int height, IReadOnlyList<SpriteCell> cells);
}

/// <summary>The installed sprite rasteriser. Without a backend, atlases are blank pages of the right size.</summary>
public static class SpriteDrawing
{
    private sealed class Blank : ISpriteRasterizer
    {
        public Texture2D Rasterize(int width, int height, IReadOnlyList<SpriteCell> cells) => new(width, height);
    }

    private static ISpriteRasterizer _rasterizer = new Blank();

    public static ISpriteRasterizer Rasterizer
    {
        get => _rasterizer;
        set => _rasterizer = value ?? new Blank();
    }

    public static bool HasRasterizer => _rasterizer is not Blank;
}
