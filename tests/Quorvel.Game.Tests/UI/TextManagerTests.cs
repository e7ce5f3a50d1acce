/*
 * Covers the choice of language and the lookup of texts by language code and text id. The test
 * framework builds a new object for each test, so each one starts with a fresh engine and the
 * small table below, and Dispose puts the system language back. That table is uneven on purpose of
 * the cases: Korean, English and "id" have three texts, Russian has one, and the other languages
 * have no list. The manager follows the system language until one is set, and can be told to
 * follow it again.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

public class TextManagerTests : IDisposable
{
    /// <summary>
    /// Saved before the constructor body runs, as the setting is static and tests overwrite it.
    /// </summary>
    private readonly string _systemLanguage = Application.SystemLanguage;

    public TextManagerTests()
    {
        Helper.NewEngine();
        Resources.Clear();
        UseTable("""
            { "ko": ["가", "나", "다"], "en": ["A", "B", "C"], "id": ["Satu", "Dua", "Tiga"], "ru": ["Один"] }
            """);
    }

    public void Dispose()
    {
        Application.SystemLanguage = _systemLanguage;
        Resources.Clear();
    }

    [Theory]
    [InlineData("ko-KR", Consts.LANGUAGE.KO)]
    [InlineData("KO", Consts.LANGUAGE.KO)]
    [InlineData("en-US", Consts.LANGUAGE.EN)]
    [InlineData("en-GB", Consts.LANGUAGE.EN)]
    [InlineData("ja-JP", Consts.LANGUAGE.JA)]
    [InlineData("zh-CN", Consts.LANGUAGE.ZH_CH)]
    [InlineData("zh-SG", Consts.LANGUAGE.ZH_CH)]
    [InlineData("zh", Consts.LANGUAGE.ZH_CH)]
    [InlineData("zh-Hans", Consts.LANGUAGE.ZH_CH)]
    [InlineData("zh-Hans-HK", Consts.LANGUAGE.ZH_CH)]
    [InlineData("zh-TW", Consts.LANGUAGE.ZH_TW)]
    [InlineData("zh-HK", Consts.LANGUAGE.ZH_TW)]
    [InlineData("zh-MO", Consts.LANGUAGE.ZH_TW)]
    [InlineData("zh-Hant", Consts.LANGUAGE.ZH_TW)]
    [InlineData("zh-Hant-TW", Consts.LANGUAGE.ZH_TW)]
    [InlineData("zh_TW.UTF-8", Consts.LANGUAGE.ZH_TW)]
    [InlineData("de-AT", Consts.LANGUAGE.DE)]
    [InlineData("it-IT", Consts.LANGUAGE.IT)]
    [InlineData("es-MX", Consts.LANGUAGE.ES)]
    [InlineData("fr-CA", Consts.LANGUAGE.FR)]
    [InlineData("id-ID", Consts.LANGUAGE.IN)]
    [InlineData("in-ID", Consts.LANGUAGE.IN)]
    [InlineData("pt-BR", Consts.LANGUAGE.PT)]
    [InlineData("pt_PT.UTF-8@euro", Consts.LANGUAGE.PT)]
    [InlineData("vi-VN", Consts.LANGUAGE.VI)]
    [InlineData("tr-TR", Consts.LANGUAGE.TR)]
    [InlineData("th-TH", Consts.LANGUAGE.TH)]
    [InlineData("ru-RU", Consts.LANGUAGE.RU)]
    [InlineData("hi-IN", Consts.LANGUAGE.HI)]
    [InlineData(" de-DE ", Consts.LANGUAGE.DE)]
    [InlineData("nl-NL", Consts.LANGUAGE.EN)]
    [InlineData("ar-SA", Consts.LANGUAGE.EN)]
    [InlineData("C", Consts.LANGUAGE.EN)]
    [InlineData("POSIX", Consts.LANGUAGE.EN)]
    [InlineData("", Consts.LANGUAGE.EN)]
    [InlineData(null, Consts.LANGUAGE.EN)]
    public void CultureNamesMapToTheGamesLanguages(string? culture, Consts.LANGUAGE expected) =>
        Assert.Equal(expected, TextManager.DetectLanguage(culture));

    [Fact]
    public void FirstTextComesFromTheSystemLanguageUntilOneIsChosen()
    {
        Application.SystemLanguage = "ko-KR";
        var texts = TextManager.Instance;
        Assert.Equal(Consts.LANGUAGE.KO, texts.Language);
        Assert.Equal("나", texts.GetText(TextList.ITEM_INFO2));

        texts.SetLanguage(Consts.LANGUAGE.EN);
        Assert.Equal("B", texts.GetText(TextList.ITEM_INFO2));
        Application.SystemLanguage = "id-ID";
        Assert.Equal("B", texts.GetText(TextList.ITEM_INFO2)); // the choice outlives the system's

        texts.UseSystemLanguage();
        Assert.Equal("Dua", texts.GetText(TextList.ITEM_INFO2));
        // No call to the manager follows this change, so Language and GetText must notice it when
        // they are next read.
        Application.SystemLanguage = "ko-KR";
        Assert.Equal(Consts.LANGUAGE.KO, texts.Language);
        Assert.Equal("나", texts.GetText(TextList.ITEM_INFO2));
    }

    /// <summary>
    /// The enum member is IN but the table key is "id"; code 9 has to join the two.
    /// </summary>
    [Fact]
    public void LanguageCodeNineReadsTheIdList()
    {
        TextManager.Instance.ReadTextData(9);
        Assert.Equal("Tiga", TextManager.Instance.GetText(TextList.ITEM_COUNT));
        Assert.Equal(Consts.LANGUAGE.IN, TextManager.Instance.Language);
    }

    /// <summary>
    /// There is no fallback to English here: Russian lacks the second text and gives an empty
    /// string, not "B". The other rows cover a missing list, codes just outside 0 to 15, and ids
    /// just outside the three texts.
    /// </summary>
    [Theory]
    [InlineData(14, TextList.ITEM_INFO2)] // Russian list too short
    [InlineData(2, TextList.ITEM_INFO)] // Japanese list missing
    [InlineData(16, TextList.ITEM_INFO)]
    [InlineData(-1, TextList.ITEM_INFO)]
    [InlineData(1, (TextList)3)]
    [InlineData(1, (TextList)(-1))]
    public void MissingTextIsEmpty(int languageCode, TextList id)
    {
        TextManager.Instance.ReadTextData(languageCode);
        Assert.Equal("", TextManager.Instance.GetText(id));
    }

    /// <summary>
    /// In order: no table at all, an empty file, JSON cut off midway, an array where an object is
    /// expected, and nulls in place of a list and of a text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{ \"ko\": [\"가\"")]
    [InlineData("[\"가\"]")]
    [InlineData("{ \"ko\": null, \"en\": [null, \"B\"] }")]
    public void MissingOrBrokenTableGivesEmptyTextsWithoutThrowing(string? table)
    {
        Resources.Clear();
        if (table is not null)
            UseTable(table);
        // Codes 0 and 1 are both read, because the last row hides its nulls in different places:
        // the whole Korean list and the first English text.
        TextManager.Instance.ReadTextData(0);
        Assert.Equal("", TextManager.Instance.GetText(TextList.ITEM_INFO));
        TextManager.Instance.ReadTextData(1);
        Assert.Equal("", TextManager.Instance.GetText(TextList.ITEM_INFO));
    }

    [Fact]
    public void TableKeysFollowTheLanguageCodes()
    {
        var table = new TextData();
        for (int code = 0; code < TextData.Keys.Count; code++)
            Assert.Same(table.Get(TextData.Keys[code]), table.Get(code));
        Assert.Equal("zh_TW", TextData.Keys[(int)Consts.LANGUAGE.ZH_TW]);
        Assert.Equal("hi", TextData.Keys[(int)Consts.LANGUAGE.HI]);
        Assert.Equal(16, TextData.Keys.Distinct().Count());
    }

    /// <summary>
    /// Registers the JSON under the path the table is read from, standing in for the packaged file.
    /// </summary>
    private static void UseTable(string json) =>
        Resources.Register(TextData.ResourcePath, new TextAsset("textData", json));
}
