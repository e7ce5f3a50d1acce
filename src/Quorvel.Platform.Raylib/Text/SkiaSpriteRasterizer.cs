/*
 * Paints the given cells, in list order, onto one transparent bitmap in memory and copies its
 * bytes into a new engine texture, each cell drawing in its own shifted and scaled coordinates.
 */
using SkiaSharp;

namespace Quorvel.Platform.Raylib;

/// <summary>Draws atlas pages of vector sprites with Skia, each cell clipped to itself, premultiplied.</summary>
public sealed class SkiaSpriteRasterizer(SkiaTextRasterizer text) : ISpriteRasterizer
{
    public Texture2D Rasterize(int width, int height, IReadOnlyList<SpriteCell> cells)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var cell in cells)
                DrawCell(canvas, cell);
        }
        return new Texture2D(width, height, bitmap.Bytes);
    }

    private void DrawCell(SKCanvas canvas, SpriteCell cell)
    {
        canvas.Save();
        var r = cell.PixelRect;
        // The rectangle is in page pixels, so the clip must be set before the translate and scale
        // change the coordinates.
        canvas.ClipRect(new SKRect(r.X, r.Y, r.XMax, r.YMax));
        canvas.Translate(r.X, r.Y);
        canvas.Scale(cell.Scale);
        // An exception is logged and goes no further, so Restore still undoes this cell's clip and
        // transform and the later cells are drawn.
        try
        {
            cell.Draw(new SkiaSpriteCanvas(canvas, cell.Size, text));
        }
        catch (Exception e)
        {
            Debug.LogException(e, "drawing a sprite");
        }
        canvas.Restore();
    }
}
