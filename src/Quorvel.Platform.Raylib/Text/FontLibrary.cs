using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Picks a typeface for each character: Noto Sans for Latin, Cyrillic and Vietnamese, the language's
/// CJK face for Han, kana and Hangul, and otherwise whatever fontconfig offers for the character in
/// that language (Thai, Devanagari ...). Answers are cached: a fontconfig query costs milliseconds.
/// </summary>
internal sealed class FontLibrary
{
    private readonly Dictionary<(int Codepoint, string Language, bool Bold), SKTypeface> _faces = new();
    private readonly Dictionary<(string Language, bool Bold), SKTypeface?> _cjk = new();
    private readonly SKTypeface[] _primary = new SKTypeface[2];

    public FontLibrary()
    {
        _primary[0] = Match("Noto Sans", SKFontStyle.Normal);
        _primary[1] = Match("Noto Sans", SKFontStyle.Bold);
    }

    public SKTypeface Primary(bool bold) => _primary[bold ? 1 : 0];

    /// <summary>The face that should draw <paramref name="codepoint"/> in text of <paramref name="language"/>.</summary>
    public SKTypeface FaceFor(int codepoint, string language, bool bold)
    {
        var key = (codepoint, language, bold);
        if (_faces.TryGetValue(key, out var face))
            return face;
        face = Choose(codepoint, language, bold);
        _faces[key] = face;
        return face;
    }

    /// <summary>True for characters that belong to the character before them (marks, joiners, variation selectors).</summary>
    public static bool Continues(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
                   or UnicodeCategory.EnclosingMark or UnicodeCategory.Format
               || rune.Value is >= 0xFE00 and <= 0xFE0F;
    }

    public static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xA960 and <= 0xA97F
            or >= 0xAC00 and <= 0xD7FF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;

    private readonly Dictionary<SKTypeface, SKFont> _probes = new();

    /// <summary>True when <paramref name="face"/> has a glyph for <paramref name="codepoint"/>.</summary>
    public bool Has(SKTypeface face, int codepoint)
    {
        if (!_probes.TryGetValue(face, out var probe))
            _probes[face] = probe = new SKFont(face);
        return probe.ContainsGlyph(codepoint);
    }

    private SKTypeface Choose(int codepoint, string language, bool bold)
    {
        if (IsCjk(codepoint) && CjkFace(language, bold) is { } cjk && Has(cjk, codepoint))
            return cjk;
        var primary = Primary(bold);
        if (Has(primary, codepoint))
            return primary;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        return SKFontManager.Default.MatchCharacter(null, style, [FontLanguage(language)], codepoint) ?? primary;
    }

    private SKTypeface? CjkFace(string language, bool bold)
    {
        if (_cjk.TryGetValue((language, bold), out var face))
            return face;
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        // fontconfig answers the Japanese face for "zh-Hans"/"zh-Hant": ask with region tags
        face = SKFontManager.Default.MatchCharacter(null, style, [FontLanguage(language)], IsKorean(language) ? '한' : '中');
        _cjk[(language, bold)] = face;
        return face;
    }

    /// <summary>The tag fontconfig understands for a game language tag.</summary>
    public static string FontLanguage(string language)
    {
        var l = language.Replace('_', '-').ToLowerInvariant();
        return l switch
        {
            "zh-hans" or "zh-cn" or "zh-sg" or "zh" => "zh-CN",
            "zh-hant" or "zh-tw" or "zh-hk" or "zh-mo" => "zh-TW",
            _ => l.Split('-')[0],
        };
    }

    private static bool IsKorean(string language) => language.StartsWith("ko", StringComparison.OrdinalIgnoreCase);

    private static SKTypeface Match(string family, SKFontStyle style) =>
        SKFontManager.Default.MatchFamily(family, style) ?? SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
}
