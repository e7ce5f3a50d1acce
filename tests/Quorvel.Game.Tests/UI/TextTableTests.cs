/*
 * Checks the packaged translations themselves, so a failure here usually means editing the JSON
 * and not the code. Each test points the resource root at the content project, and Dispose
 * restores the former root. Most checks walk the language keys and compare lists by position,
 * since a text's place in its list is its TextList id. The folder is found by climbing from the
 * test output to the solution file, a helper the label table tests use as well.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>The packaged text table, read from the content project's resource folder.</summary>
public class TextTableTests : IDisposable
{
    /// <summary>
    /// Worked out once, when the type is first used; if the root is not found, every test in the
    /// class fails with a type initialisation error.
    /// </summary>
    private static readonly string _contentResources =
        Path.Combine(RepositoryRoot(), "src", "Quorvel.Content", "Resources");
    private readonly string _root = Resources.Root;

    public TextTableTests()
    {
        Helper.NewEngine();
        Resources.Clear();
        Resources.Root = _contentResources;
    }

    public void Dispose()
    {
        Resources.Root = _root;
        Resources.Clear();
    }

    /// <summary>
    /// Reads the raw JSON because order matters: language codes index the key list, so a swapped
    /// pair in the file must show up here.
    /// </summary>
    [Fact]
    public void KeysAreTheSixteenLanguagesInTableOrder()
    {
        var path = Path.Combine(_contentResources, "Json", "textData.json");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(TextData.Keys, document.RootElement.EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// Texts are matched to ids by position, so each list needs as many entries as the enum has
    /// members; adding a TextList member means adding a text in all languages.
    /// </summary>
    [Fact]
    public void EveryLanguageHasEveryTextAndNoneIsBlankOrPadded()
    {
        var table = TextData.Read();
        int ids = Enum.GetValues<TextList>().Length;
        foreach (var key in TextData.Keys)
        {
            var list = table.Get(key);
            Assert.True(list.Count == ids, $"{key} has {list.Count} texts, {ids} expected");
            foreach (var text in list)
                Assert.True(text.Length > 0 && text.Trim() == text, $"{key}: \"{text}\"");
        }
    }

    /// <summary>
    /// An exact match with the English at the same id is taken as untranslated. Offenders are
    /// listed as language/id, so one run shows them all.
    /// </summary>
    [Fact]
    public void NoTranslationIsACopyOfTheEnglishExceptNamesAndNumbers()
    {
        var table = TextData.Read();
        var english = table.en;
        var copies = TextData.Keys.Where(k => k != "en")
            .SelectMany(k => table.Get(k).Select((text, id) => (k, id, text)))
            .Where(t => t.text == english[t.id] && !IsNameOrNumber(t.text))
            .Select(t => $"{t.k}/{(TextList)t.id}");
        Assert.Empty(copies);
    }

    [Fact]
    public void TranslationsKeepTheEnglishPlaceholders()
    {
        var table = TextData.Read();
        // Finds {0} or {}, %s or %d, and a backslash followed by the letter n as two characters,
        // not a real line break.
        var placeholder = new Regex(@"\{\d*\}|%[sd]|\\n");
        foreach (var key in TextData.Keys)
            for (int id = 0; id < table.en.Count; id++)
                foreach (System.Text.RegularExpressions.Match m in placeholder.Matches(table.en[id]))
                    Assert.True(table.Get(key)[id].Contains(m.Value), $"{key}/{(TextList)id} lacks {m.Value}");
    }

    /// <summary>
    /// One character of the script is enough, so digits, Latin names and placeholders may stand
    /// beside it. Japanese must contain kana, as its kanji alone would not tell it from Chinese.
    /// </summary>
    [Theory]
    [InlineData("ko", @"\p{IsHangulSyllables}")]
    [InlineData("ja", @"[\p{IsHiragana}\p{IsKatakana}]")]
    [InlineData("zh_CN", @"\p{IsCJKUnifiedIdeographs}")]
    [InlineData("zh_TW", @"\p{IsCJKUnifiedIdeographs}")]
    [InlineData("ru", @"\p{IsCyrillic}")]
    [InlineData("th", @"\p{IsThai}")]
    [InlineData("hi", @"\p{IsDevanagari}")]
    public void EachTextIsWrittenInItsLanguagesScript(string key, string script)
    {
        var wrong = TextData.Read().Get(key).Where(text => !Regex.IsMatch(text, script));
        Assert.Empty(wrong);
    }

    [Fact]
    public void ManagerShowsThePackagedTextOfTheChosenLanguage()
    {
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.DE);
        Assert.Equal("Belohnung erhalten!", TextManager.Instance.GetText(TextList.REWARD_SUCCESS));
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.EN);
        Assert.Equal("Your opponent has left the match.", TextManager.Instance.GetText(TextList.MULTI_LEFTROOM));
    }

    /// <summary>
    /// Takes the name out, then accepts only digits, spaces and punctuation: "12 / 30" passes, "Lv.
    /// 3" does not. A text that is the name alone leaves an empty string, which the pattern also
    /// accepts.
    /// </summary>
    private static bool IsNameOrNumber(string text) =>
        Regex.IsMatch(text.Replace("Quorvel", ""), @"^[\d\s\p{P}]*$");

    internal static string RepositoryRoot()
    {
        // Parent is null at the drive's root, which ends the climb and leads to the exception
        // below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Quorvel.slnx was not found above the test's output folder.");
    }
}
