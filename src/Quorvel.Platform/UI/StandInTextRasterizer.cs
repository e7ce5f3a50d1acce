/*
 * Estimates label sizes from character counts without a font and renders nothing. Measure wraps
 * words greedily within each newline-separated paragraph.
 */
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>Rough measures (half an em per letter, a full em per wide character) and no pictures.</summary>
internal sealed class StandInTextRasterizer : ITextRasterizer
{
    public Vector2 Measure(in TextRequest request)
    {
        float lineHeight = request.PixelSize * 1.25f * Math.Max(request.LineSpacing, 0.1f);
        float widest = 0f;
        int lines = 0;
        foreach (var paragraph in request.Text.Split('\n'))
        {
            float width = 0f;
            // Counted before any word, so empty text is still one line high.
            lines++;
            foreach (var word in paragraph.Split(' '))
            {
                float w = Width(word, request.PixelSize);
                float space = width > 0 ? request.PixelSize * 0.3f : 0f;
                // A word is never split, so one wider than WrapWidth overruns it. At size 20 and
                // wrap 50, "abc de" needs 30 + 6 + 20 = 56 and takes two lines.
                if (request.WrapWidth > 0 && width > 0 && width + space + w > request.WrapWidth)
                {
                    widest = MathF.Max(widest, width);
                    width = w;
                    lines++;
                }
                else
                    width += space + w;
            }
            widest = MathF.Max(widest, width);
        }
        return new Vector2(widest, lines * lineHeight);
    }

    public TextImage? Render(in TextRequest request) => null;

    private static float Width(string word, float size)
    {
        float w = 0f;
        // Counts UTF-16 units, so a surrogate pair adds two ems.
        foreach (var c in word)
            w += c >= 0x1100 ? size : size * 0.5f;
        return w;
    }
}
