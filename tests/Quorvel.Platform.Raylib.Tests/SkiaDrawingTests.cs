/*
 * Checks the drawing and decoding done with Skia by looking at raw pixel bytes, with no window
 * needed. One test rasterizes two sprite cells onto a single page and probes alpha inside and
 * outside them. The other encodes a small bitmap in memory and decodes it again.
 */
using System.Numerics;
using Quorvel.Platform;
using Quorvel.Platform.Raylib;
using SkiaSharp;

namespace Quorvel.Platform.Raylib.Tests;

public class SkiaDrawingTests
{
    /// <summary>
    /// Pixels are rows of four bytes with alpha last: on a page 64 wide, (20, 20) is byte (20 × 64
    /// + 20) × 4 + 3 = 5203.
    /// </summary>
    private static byte Alpha(Texture2D t, int x, int y) => t.Pixels[(y * t.Width + x) * 4 + 3];

    [Fact]
    public void EachSpriteIsDrawnAtItsDensityInsideItsOwnCell()
    {
        var rasterizer = new SkiaSpriteRasterizer(new SkiaTextRasterizer());
        // the circle is larger than its 10 × 10 sprite: the cell clips it
        var cells = new[]
        {
            new SpriteCell(new Rect(10, 10, 20, 20), 2f, new Vector2(10, 10), c => c.Circle(new Vector2(5, 5), 40, SpritePaint.Fill(Color.Red))),
            new SpriteCell(new Rect(40, 10, 20, 20), 2f, new Vector2(10, 10), _ => throw new InvalidOperationException("bad sprite")),
        };
        // The flag is static and other tests turn it on, so its value is kept and put back; it is
        // off here because the second cell throws on purpose.
        var previous = Debug.RethrowExceptions;
        Debug.RethrowExceptions = false;
        Debug.WriteToConsole = false;
        var page = rasterizer.Rasterize(64, 32, cells);
        Debug.RethrowExceptions = previous;
        // At density 2 the circle's centre lands at 10 + 5 × 2 = 20 with a radius of 80 pixels, so
        // only clipping to the cell, 10 to 30, keeps columns 8 and 31 empty.
        Assert.Equal(255, Alpha(page, 20, 20));
        Assert.Equal(0, Alpha(page, 8, 20));
        Assert.Equal(0, Alpha(page, 31, 20));
        Assert.Equal(0, Alpha(page, 50, 20)); // a failing drawing leaves its cell empty and the rest drawn
    }

    [Fact]
    public void PngAndJpegBytesDecodeToStraightRgbaAndOtherBytesDoNot()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Half-transparent on purpose: premultiplied output would give about 100 for the red of
        // 200, so the comparison below tells the two forms apart.
        bitmap.Erase(new SKColor(200, 100, 50, 128));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        var decoded = SkiaImageDecoder.Decode(png.ToArray())!;
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(new byte[] { 200, 100, 50, 128 }, decoded.Pixels[..4]);
        Assert.NotNull(SkiaImageDecoder.Decode(jpeg.ToArray()));
        Assert.Null(SkiaImageDecoder.Decode([1, 2, 3, 4]));
    }
}
