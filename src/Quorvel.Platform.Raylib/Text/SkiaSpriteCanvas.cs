/*
 * Forwards sprite drawing calls to a Skia canvas handed in from outside, which it neither creates
 * nor disposes. Transforms and clips build up on that canvas, so a caller brackets them with Save
 * and Restore to keep them off later shapes. Each shape or text call turns its SpritePaint into a
 * native paint of its own and disposes it after drawing. Drawing and measuring text go through the
 * same shaper, so measured widths match what is drawn.
 */
using System.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Raylib;

/// <summary>The <see cref="ISpriteCanvas"/> of one atlas cell, drawing with Skia.</summary>
internal sealed class SkiaSpriteCanvas(SKCanvas canvas, Vector2 size, SkiaTextRasterizer text) : ISpriteCanvas
{
    public Vector2 Size => size;

    public void Save() => canvas.Save();

    public void Restore() => canvas.Restore();

    public void Translate(float x, float y) => canvas.Translate(x, y);

    public void Scale(float x, float y) => canvas.Scale(x, y);

    public void Rotate(float degrees, Vector2 pivot) => canvas.RotateDegrees(degrees, pivot.X, pivot.Y);

    /// <summary>
    /// Intersects with the clip already in force, so it can only shrink until Restore brings the
    /// earlier one back.
    /// </summary>
    public void ClipRect(Rect rect) => canvas.ClipRect(ToSk(rect), SKClipOperation.Intersect, true);

    public void RoundRect(Rect rect, float radius, SpritePaint paint)
    {
        using var p = ToPaint(paint);
        canvas.DrawRoundRect(ToSk(rect), radius, radius, p);
    }

    public void Circle(Vector2 centre, float radius, SpritePaint paint)
    {
        using var p = ToPaint(paint);
        canvas.DrawCircle(centre.X, centre.Y, radius, p);
    }

    public void Path(SpritePath path, SpritePaint paint)
    {
        using var p = ToPaint(paint);
        using var sk = new SKPathBuilder { FillType = path.EvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding };
        foreach (var (verb, a, b, c) in path.Commands)
        {
            switch (verb)
            {
                case PathVerb.MoveTo: sk.MoveTo(a.X, a.Y); break;
                case PathVerb.LineTo: sk.LineTo(a.X, a.Y); break;
                case PathVerb.QuadTo: sk.QuadTo(a.X, a.Y, b.X, b.Y); break;
                case PathVerb.CubicTo: sk.CubicTo(a.X, a.Y, b.X, b.Y, c.X, c.Y); break;
                case PathVerb.Close: sk.Close(); break;
            }
        }
        using var built = sk.Detach();
        canvas.DrawPath(built, p);
    }

    public void Text(string value, Vector2 position, float fontSize, SpritePaint paint, bool bold = true, float align = 0.5f,
        string? language = null)
    {
        var line = text.Shaper.Shape(value, fontSize, bold, language ?? "en");
        using var p = ToPaint(paint);
        // The align share of the line's width lies left of position.X: at X 100 and width 40,
        // align 0 starts at 100, 0.5 at 80 and 1 at 60. All runs share this start.
        float x = position.X - line.Width * align;
        foreach (var run in line.Runs)
        {
            using var blob = SkiaTextRasterizer.Blob(run, x, position.Y);
            if (blob is not null)
                canvas.DrawText(blob, 0, 0, p);
        }
    }

    public float MeasureText(string value, float fontSize, bool bold = true, string? language = null) =>
        text.Shaper.Width(value, fontSize, bold, language ?? "en");

    /// <summary>
    /// SKRect takes right and bottom edges, not a width and height.
    /// </summary>
    private static SKRect ToSk(Rect r) => new(r.X, r.Y, r.XMax, r.YMax);

    private static SKPaint ToPaint(SpritePaint paint)
    {
        var p = new SKPaint
        {
            IsAntialias = true,
            Color = SkiaTextRasterizer.ToSk(paint.Color),
            Style = paint.Stroke ? SKPaintStyle.Stroke : SKPaintStyle.Fill,
            StrokeWidth = paint.StrokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        if (paint.Gradient is { } g)
        {
            // The paint's alpha multiplies the shader's, so opaque white leaves the gradient's own
            // colours and alpha as given, and paint.Color has no effect.
            p.Color = SKColors.White;
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(g.From.X, g.From.Y), new SKPoint(g.To.X, g.To.Y),
                g.Colors.Select(SkiaTextRasterizer.ToSk).ToArray(), g.Stops, SKShaderTileMode.Clamp);
        }
        // Skia takes a sigma, here half the blur: a Blur of 8 gives 4.
        if (paint.Blur > 0f)
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, paint.Blur * 0.5f);
        return p;
    }
}
