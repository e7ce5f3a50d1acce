/*
 * Turns text requests into sizes and into textures. Both paths go through LayOut, which breaks the
 * text into lines and shapes each one, so a measured size agrees with the drawn one. Measure
 * caches sizes; Render caches pictures and evicts the oldest ones, freeing their GPU copies. The
 * layout and the drawing share one shaper, and with it the fonts it has cached.
 */
using System.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Labels shaped with HarfBuzz and drawn with Skia into premultiplied textures, cached by request
/// (text, face, size, colour, outline, wrap). Needs no window: the textures upload when first drawn.
/// </summary>
public sealed class SkiaTextRasterizer : ITextRasterizer
{
    private const int MaxCachedImages = 512, MaxCachedMeasures = 4096;

    private readonly TextShaper _shaper;
    private readonly TextLayout _layout;
    private readonly Dictionary<TextRequest, TextImage?> _images = new();
    private readonly Queue<TextRequest> _imageOrder = new();
    private readonly Dictionary<TextRequest, Vector2> _measures = new();

    public SkiaTextRasterizer()
    {
        _shaper = new TextShaper(new FontLibrary());
        _layout = new TextLayout(_shaper);
    }

    internal TextShaper Shaper => _shaper;

    public Vector2 Measure(in TextRequest request)
    {
        // Colours do not affect layout, so they are set to fixed values in the key: the same label
        // in red and in blue shares one entry. The size leaves out the outline padding.
        var key = request with { Color = Color.White, OutlineColor = Color.Clear };
        if (_measures.TryGetValue(key, out var size))
            return size;
        if (_measures.Count > MaxCachedMeasures)
            _measures.Clear();
        var lines = LayOut(request);
        size = ContentSize(lines, request.LineSpacing);
        _measures[key] = size;
        return size;
    }

    public TextImage? Render(in TextRequest request)
    {
        // A stored null counts as a hit, so a blank request is not examined again on later calls.
        if (_images.TryGetValue(request, out var cached))
            return cached;
        var image = Draw(request);
        _images[request] = image;
        _imageOrder.Enqueue(request);
        // Requests are queued only on a miss, so each cached key stands in the queue once.
        // Eviction follows insertion order and a hit does not renew an entry: the 513th image
        // pushes out the first, even if that one was just used.
        while (_imageOrder.Count > MaxCachedImages)
        {
            var old = _imageOrder.Dequeue();
            if (_images.Remove(old, out var evicted) && evicted is not null)
                TextureCache.Release(evicted.Texture);
        }
        return image;
    }

    /// <summary>Number of cached label images (for tests and the benchmarks).</summary>
    public int CachedImageCount => _images.Count;

    internal List<ShapedLine> LayOut(in TextRequest request)
    {
        bool bold = request.Style == FontStyle.Bold;
        var lines = new List<ShapedLine>();
        foreach (var line in _layout.Lines(request.Text, request.WrapWidth, request.PixelSize, bold, request.Language))
            lines.Add(_shaper.Shape(line, request.PixelSize, bold, request.Language));
        return lines;
    }

    private static Vector2 ContentSize(List<ShapedLine> lines, float spacing)
    {
        float width = 0f, height = 0f;
        foreach (var line in lines)
        {
            width = MathF.Max(width, line.Width);
            height += LineHeight(line, spacing);
        }
        return new Vector2(width, height);
    }

    /// <summary>
    /// Spacing below 0.1 is raised to 0.1, so zero or negative spacing cannot collapse the lines or
    /// turn their height negative.
    /// </summary>
    private static float LineHeight(ShapedLine line, float spacing) => (line.Ascent + line.Descent) * MathF.Max(spacing, 0.1f);

    private TextImage? Draw(in TextRequest request)
    {
        if (string.IsNullOrWhiteSpace(request.Text) || request.PixelSize < 1f)
            return null;
        var lines = LayOut(request);
        var content = ContentSize(lines, request.LineSpacing);
        // The padding leaves room for the outline plus two pixels on each side. With an outline of
        // 1.5 it is 2 + 2 = 4, so content 40.3 wide gives a bitmap of 41 + 8 = 49 pixels.
        int pad = (int)MathF.Ceiling(request.OutlineWidth) + 2;
        int width = Math.Max(1, (int)MathF.Ceiling(content.X) + pad * 2);
        int height = Math.Max(1, (int)MathF.Ceiling(content.Y) + pad * 2);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawLines(canvas, lines, request, content.X, pad);
        }
        var texture = new Texture2D(width, height, bitmap.Bytes) { Name = "label" };
        // The image carries the unpadded, unrounded content size, so the texture is larger than
        // the size reported with it.
        return new TextImage(texture, content);
    }

    private static void DrawLines(SKCanvas canvas, List<ShapedLine> lines, in TextRequest request, float blockWidth, int pad)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = ToSk(request.Color) };
        // A stroke is centred on the glyph edge, so twice the outline width is needed for the full
        // width to show outside; the fill, drawn after it, covers the inner half.
        using var stroke = new SKPaint
        {
            IsAntialias = true, Color = ToSk(request.OutlineColor), Style = SKPaintStyle.Stroke,
            StrokeWidth = request.OutlineWidth * 2f, StrokeJoin = SKStrokeJoin.Round,
        };
        float y = pad;
        foreach (var line in lines)
        {
            float lineHeight = LineHeight(line, request.LineSpacing);
            // The room left beside a shorter line is shared out by the alignment factor: at 0.5, a
            // line of 60 in a block of 100 starts 20 past the padding.
            float x = pad + (blockWidth - line.Width) * request.Alignment.Horizontal();
            // Extra line spacing goes half above and half below the text. With ascent 12, descent
            // 4 and spacing 1.5 the line is 24 high, so the baseline lies 4 + 12 = 16 below its
            // top.
            float baseline = y + (lineHeight - line.Ascent - line.Descent) * 0.5f + line.Ascent;
            foreach (var run in line.Runs)
            {
                using var blob = Blob(run, x, baseline);
                if (blob is null)
                    continue;
                if (request.OutlineWidth > 0f)
                    canvas.DrawText(blob, 0, 0, stroke);
                canvas.DrawText(blob, 0, 0, fill);
            }
            y += lineHeight;
        }
    }

    internal static SKTextBlob? Blob(ShapedRun run, float x, float baseline)
    {
        if (run.Glyphs.Length == 0)
            return null;
        using var builder = new SKTextBlobBuilder();
        // Line, run and glyph offsets are added up here, which is why the finished blob is drawn
        // at 0, 0.
        var points = run.Positions.Select(p => new SKPoint(x + run.X + p.X, baseline + p.Y)).ToArray();
        builder.AddPositionedRun(run.Glyphs, run.Font, points);
        return builder.Build();
    }

    internal static SKColor ToSk(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
