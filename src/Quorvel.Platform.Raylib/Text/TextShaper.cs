using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Shapes one line with HarfBuzz: the line is split into runs of one typeface each (a shaper holds one
/// face), marks and joiners stay with the character before them, and each run is shaped whole so Thai
/// and Devanagari clusters come out right.
/// </summary>
internal sealed class TextShaper(FontLibrary fonts)
{
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();
    private readonly Dictionary<(SKTypeface, float), SKFont> _fonts = new();

    public FontLibrary Fonts => fonts;

    public ShapedLine Shape(string line, float pixelSize, bool bold, string language)
    {
        var runs = new List<ShapedRun>();
        float x = 0f;
        float ascent = 0f, descent = 0f;
        foreach (var (face, text) in SplitByFace(line, bold, language))
        {
            var run = ShapeRun(face, text, pixelSize, language, x);
            runs.Add(run);
            x += run.Width;
            ascent = MathF.Max(ascent, run.Ascent);
            descent = MathF.Max(descent, run.Descent);
        }
        if (runs.Count == 0)
        {
            var m = FontFor(fonts.Primary(bold), pixelSize).Metrics;
            ascent = -m.Ascent;
            descent = m.Descent;
        }
        return new ShapedLine(runs, x, ascent, descent);
    }

    /// <summary>Width of <paramref name="text"/> on one line, in pixels.</summary>
    public float Width(string text, float pixelSize, bool bold, string language) =>
        Shape(text, pixelSize, bold, language).Width;

    private IEnumerable<(SKTypeface Face, string Text)> SplitByFace(string line, bool bold, string language)
    {
        var builder = new StringBuilder();
        SKTypeface? current = null;
        foreach (var rune in line.EnumerateRunes())
        {
            var face = current is not null && (FontLibrary.Continues(rune) || IsNeutral(rune) && fonts.Has(current, rune.Value))
                ? current
                : fonts.FaceFor(rune.Value, language, bold);
            if (current is not null && face != current)
            {
                yield return (current, builder.ToString());
                builder.Clear();
            }
            current = face;
            builder.Append(rune.ToString());
        }
        if (current is not null && builder.Length > 0)
            yield return (current, builder.ToString());
    }

    // spaces and common punctuation join the run they are in, so a Thai sentence stays one run
    private static bool IsNeutral(Rune rune) => Rune.IsWhiteSpace(rune) || rune.Value is '.' or ',' or '!' or '?' or ':'
        or '-' or '(' or ')' or '"' or '\'';

    private ShapedRun ShapeRun(SKTypeface face, string text, float pixelSize, string language, float x)
    {
        var font = FontFor(face, pixelSize);
        if (!_shapers.TryGetValue(face, out var shaper))
            _shapers[face] = shaper = new SKShaper(face);
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        buffer.Language = new HarfBuzzSharp.Language(FontLibrary.FontLanguage(language));
        var result = shaper.Shape(buffer, 0f, 0f, font);
        var glyphs = result.Codepoints.Select(c => (ushort)c).ToArray();
        float width = result.Width > 0 ? result.Width : font.MeasureText(text);
        var m = font.Metrics;
        return new ShapedRun(font, glyphs, result.Points, x, width, -m.Ascent, m.Descent);
    }

    private SKFont FontFor(SKTypeface face, float size)
    {
        if (_fonts.TryGetValue((face, size), out var font))
            return font;
        if (_fonts.Count > 256)
            _fonts.Clear(); // sizes come and go with best fit; let the old fonts be collected
        font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.Slight };
        _fonts[(face, size)] = font;
        return font;
    }
}
