namespace Quorvel.Platform.Raylib;

/// <summary>
/// Installs the Skia text rasteriser, sprite rasteriser and image decoder. Needs no window, so headless
/// runs can call it too; call it once at start, before content loads its first sprite.
/// </summary>
public static class SkiaBackend
{
    private static SkiaTextRasterizer? _text;

    public static SkiaTextRasterizer Text => _text ??= new SkiaTextRasterizer();

    public static void Install()
    {
        TextRendering.Rasterizer = Text;
        SpriteDrawing.Rasterizer = new SkiaSpriteRasterizer(Text);
        Texture2D.Decoder = SkiaImageDecoder.Decode;
    }
}
