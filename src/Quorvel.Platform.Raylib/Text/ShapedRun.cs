using SkiaSharp;

namespace Quorvel.Platform.Raylib;

/// <summary>Glyphs of one typeface, positioned from the start of their line, with the font's vertical metrics.</summary>
internal sealed record ShapedRun(SKFont Font, ushort[] Glyphs, SKPoint[] Positions, float X, float Width,
    float Ascent, float Descent);

/// <summary>One laid-out line: its runs, its width and its tallest ascent and descent.</summary>
internal sealed record ShapedLine(IReadOnlyList<ShapedRun> Runs, float Width, float Ascent, float Descent);
