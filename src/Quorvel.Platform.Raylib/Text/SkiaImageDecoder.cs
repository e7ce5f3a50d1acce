/*
 * Has Skia's codec write straight into a bitmap of the image's own size, then hands those bytes to
 * a texture; bytes that no codec recognises or that fail to decode give null.
 */
using SkiaSharp;

namespace Quorvel.Platform.Raylib;

/// <summary>Decodes PNG, JPEG and WebP bytes into straight-alpha RGBA textures.</summary>
internal static class SkiaImageDecoder
{
    public static Texture2D? Decode(byte[] bytes)
    {
        try
        {
            using var codec = SKCodec.Create(new MemoryStream(bytes));
            if (codec is null)
                return null;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            var result = codec.GetPixels(info, bitmap.GetPixels());
            // Data cut short still gives a texture, holding whatever was decoded before the input
            // ran out.
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                return null;
            return new Texture2D(info.Width, info.Height, bitmap.Bytes);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
