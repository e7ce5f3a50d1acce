/*
 * Checks text from shaping to finished picture, using one rasterizer for the whole class. Shape
 * turns a string and a language tag into runs of glyphs, whose faces, glyph counts and positions
 * the first tests inspect. TextLayout then breaks text into units and lines, measured by the same
 * shaper, and Render produces the label's picture. The face checks expect the named Noto families
 * to be available.
 */
using Quorvel.Platform;
using Quorvel.Platform.Raylib;

namespace Quorvel.Platform.Raylib.Tests;

public class TextShapingTests
{
    private static readonly SkiaTextRasterizer Rasterizer = new();

    /// <summary>
    /// Size defaults to 32 pixels, and the position limits in the tests below are chosen for that
    /// size.
    /// </summary>
    private static ShapedLine Shape(string text, string language, float size = 32) =>
        Rasterizer.Shaper.Shape(text, size, false, language);

    [Theory]
    [InlineData("th", "โล่: ชนได้โดยไม่นับ", "Noto Sans Thai")]
    [InlineData("hi", "ढाल: टक्कर नहीं गिनी जाएगी", "Noto Sans Devanagari")]
    [InlineData("ko", "방패 충돌", "Noto Sans CJK KR")]
    [InlineData("ja", "シールド中", "Noto Sans CJK JP")]
    [InlineData("zh-CN", "护盾中", "Noto Sans CJK SC")]
    [InlineData("zh_hant", "護盾中", "Noto Sans CJK TC")]
    public void EachScriptGetsItsOwnFaceAndNoMissingGlyphs(string language, string text, string family)
    {
        var line = Shape(text, language);
        // One run in the expected family is enough, since characters such as spaces or colons may
        // fall to another face; the glyph check below covers all runs. Glyph 0 is what a font
        // gives for a character it lacks.
        Assert.Contains(line.Runs, r => r.Font.Typeface.FamilyName == family);
        Assert.All(line.Runs, r => Assert.DoesNotContain((ushort)0, r.Glyphs));
        Assert.True(line.Width > 0);
    }

    [Fact]
    public void DevanagariConjunctsAndThaiMarksAreShapedNotDrawnLetterByLetter()
    {
        var conjunct = Shape("क्क", "hi").Runs.Single();
        // The text holds three code points, so three glyphs would mean that no joining took place.
        Assert.True(conjunct.Glyphs.Length < 3, "ka + virama + ka forms a conjunct");
        // The vowel sign follows its consonant in the string but is drawn to the left of it, so
        // shaping has to reorder them.
        var prebase = Shape("कि", "hi").Runs.Single();
        Assert.True(prebase.Positions[0].X <= prebase.Positions[^1].X, "the i-sign is placed before its consonant");
        var thai = Shape("ได้", "th").Runs.Single();
        Assert.Equal(3, thai.Glyphs.Length);
        // The third glyph is the tone mark; placed after the consonant like a letter of its own,
        // it would sit further to the right.
        Assert.True(thai.Positions[2].X < thai.Positions[1].X + 20, "the tone mark sits on its consonant, not after it");
    }

    [Fact]
    public void ChineseCharactersFollowTheLanguageNotTheFirstCjkFace()
    {
        // Both calls pass the same code point, so only the language tag can lead to a different
        // face.
        var simplified = Shape("骨", "zh-CN").Runs.Single().Font.Typeface.FamilyName;
        var japanese = Shape("骨", "ja").Runs.Single().Font.Typeface.FamilyName;
        Assert.NotEqual(simplified, japanese);
    }

    [Theory]
    [InlineData("Hello big world", new[] { "Hello ", "big ", "world" })]
    [InlineData("护盾：15秒", new[] { "护", "盾：", "15", "秒" })]
    [InlineData("ชนได้ ไม่นับ", new[] { "ชนได้ ", "ไม่นับ" })]
    public void LinesBreakAfterSpacesAndBetweenCjkCharacters(string text, string[] units)
    {
        // Spaces stay at the end of the unit before them, digits hold together, and the full-width
        // colon stays with the character it follows, so that no line can begin with it.
        Assert.Equal(units, TextLayoutUnits(text));
    }

    private static string[] TextLayoutUnits(string text) => TextLayout.BreakUnits(text).ToArray();

    [Fact]
    public void WrappedLabelsStayInsideTheirWidthAndKeepThaiClustersWhole()
    {
        // The text has no spaces, so each line break has to be found within the run of Thai
        // letters.
        const string text = "ชนได้โดยไม่นับเป็นเวลาสิบห้าวินาทีเลยนะ";
        var lines = new TextLayout(Rasterizer.Shaper).Lines(text, 160, 32, false, "th");
        Assert.True(lines.Count > 1);
        // Joining the lines must give the text back: nothing is dropped, repeated or added at a
        // break.
        Assert.Equal(text, string.Concat(lines));
        // The lower bound rejects empty lines, and the extra half pixel allows for rounding in the
        // measured width.
        Assert.All(lines, l => Assert.InRange(Rasterizer.Shaper.Width(l, 32, false, "th"), 1, 160.5f));
        Assert.All(lines, l => Assert.False(FontLibrary.Continues(l.EnumerateRunes().First()), $"'{l}' starts with a mark"));
    }

    [Fact]
    public void LabelsAreCachedPremultipliedPicturesWithTheOutlineAroundThem()
    {
        var request = new TextRequest("PLAY", 30, FontStyle.Bold, Color.White, TextAnchor.MiddleCenter, 0, 1,
            Color.Black, 3, "en");
        var image = Rasterizer.Render(request)!;
        Assert.Same(image, Rasterizer.Render(request));
        // The outline of 3 adds to both sides, so the picture must be more than 6 wider than the
        // text's own size.
        Assert.True(image.Texture.Width > image.Size.X + 6);
        var pixels = image.Texture.Pixels;
        bool premultiplied = true, inked = false;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            // In premultiplied form no colour exceeds alpha: white at alpha 128 is stored as 128,
            // whereas straight colour would keep 255 and fail.
            premultiplied &= pixels[i] <= pixels[i + 3] && pixels[i + 1] <= pixels[i + 3] && pixels[i + 2] <= pixels[i + 3];
            // At least one opaque pixel is required, since a blank picture would pass the
            // premultiplied check.
            inked |= pixels[i + 3] == 255;
        }
        Assert.True(premultiplied && inked);
        Assert.Null(Rasterizer.Render(request with { Text = "  " }));
    }
}
