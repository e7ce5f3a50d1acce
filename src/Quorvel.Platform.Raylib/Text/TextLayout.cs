/*
 * Splits text into paragraphs at newlines, then fills lines greedily with the pieces from
 * BreakUnits, measuring every candidate with the shaper that also shapes the drawn text. Whatever
 * is left on a paragraph's final line is cut by LongestFittingPrefix while it is too wide. Nothing
 * is kept between calls, and lines come out in reading order.
 */
using System.Globalization;
using System.Text;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Breaks text into lines no wider than a width: after spaces, between CJK characters (closing
/// punctuation stays with the character before it), and inside a word that is still too long at
/// grapheme boundaries, so a Thai cluster is never split.
/// </summary>
internal sealed class TextLayout(TextShaper shaper)
{
    public List<string> Lines(string text, float wrapWidth, float pixelSize, bool bold, string language)
    {
        var lines = new List<string>();
        // Two newlines in a row give an empty paragraph, which still yields an empty line, so
        // blank lines keep their height.
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            // A width of zero or less turns wrapping off, and the paragraph passes through with
            // its trailing spaces.
            if (wrapWidth <= 0f)
            {
                lines.Add(paragraph);
                continue;
            }
            Wrap(paragraph, wrapWidth, pixelSize, bold, language, lines);
        }
        return lines;
    }

    private void Wrap(string paragraph, float width, float size, bool bold, string language, List<string> into)
    {
        var line = new StringBuilder();
        foreach (var unit in BreakUnits(paragraph))
        {
            var candidate = line + unit;
            // The candidate is measured without its trailing spaces, so a space after the last
            // word cannot push that word to the next line.
            if (line.Length == 0 || Fits(candidate.TrimEnd(), width, size, bold, language))
            {
                line.Append(unit);
                continue;
            }
            into.Add(line.ToString().TrimEnd());
            line.Clear().Append(unit.TrimStart());
        }
        // a single unit wider than the line is cut at grapheme boundaries
        var last = line.ToString().TrimEnd();
        while (last.Length > 0 && !Fits(last, width, size, bold, language))
        {
            var head = LongestFittingPrefix(last, width, size, bold, language);
            into.Add(head);
            last = last[head.Length..].TrimStart();
        }
        into.Add(last);
    }

    /// <summary>
    /// Half a pixel of tolerance keeps rounding from forcing a break: at width 100, text measuring
    /// 100.4 still fits.
    /// </summary>
    private bool Fits(string text, float width, float size, bool bold, string language) =>
        shaper.Width(text, size, bold, language) <= width + 0.5f;

    private string LongestFittingPrefix(string text, float width, float size, bool bold, string language)
    {
        var boundaries = StringInfo.ParseCombiningCharacters(text);
        // At least one grapheme is returned even if it is too wide, so the caller's loop always
        // gets shorter text. For "abcd" the starts are 0, 1, 2, 3; if "ab" fits and "abc" does
        // not, best stays 2 and "ab" is returned.
        int best = boundaries.Length > 1 ? boundaries[1] : text.Length;
        foreach (var b in boundaries.Skip(1))
        {
            if (!Fits(text[..b], width, size, bold, language))
                break;
            best = b;
        }
        return text[..best];
    }

    /// <summary>Pieces between which a line may break, each keeping its trailing spaces.</summary>
    internal static IEnumerable<string> BreakUnits(string text)
    {
        var unit = new StringBuilder();
        var runes = text.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            var rune = runes[i];
            unit.Append(rune.ToString());
            bool next = i + 1 < runes.Length;
            // A break comes after the last space of a gap, or next to a CJK character unless that
            // would part it from closing punctuation, an opening bracket before it, a continuing
            // mark or following spaces. So "go 日本。" gives "go ", "日" and "本。".
            bool breakAfter = next && (Rune.IsWhiteSpace(rune) && !Rune.IsWhiteSpace(runes[i + 1])
                                       || (FontLibrary.IsCjk(rune.Value) || FontLibrary.IsCjk(runes[i + 1].Value))
                                       && !IsClosing(runes[i + 1]) && !IsOpening(rune) && !FontLibrary.Continues(runes[i + 1])
                                       && !Rune.IsWhiteSpace(runes[i + 1]));
            if (breakAfter)
            {
                yield return unit.ToString();
                unit.Clear();
            }
        }
        if (unit.Length > 0)
            yield return unit.ToString();
    }

    private static bool IsClosing(Rune r) => "、。，．！？）」』】〉》：；ー…～!?,.)".Contains(r.ToString(), StringComparison.Ordinal);

    private static bool IsOpening(Rune r) => "（「『【〈《(".Contains(r.ToString(), StringComparison.Ordinal);
}
