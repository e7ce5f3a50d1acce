/*
 * Checks the packaged label files for gaps, and the lookup rules on small tables built in the
 * test. Each test points the resource root at the content project's folder, so both
 * LabelTable.Read and the text manager see the real files.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>The keyed label files under "Json/labels/": the packaged ones and how a lookup falls back.</summary>
public class LabelTableTests : IDisposable
{
    private static readonly string _contentResources =
        Path.Combine(TextTableTests.RepositoryRoot(), "src", "Quorvel.Content", "Resources");

    public LabelTableTests()
    {
        Helper.NewEngine();
        Resources.Clear();
        Resources.Root = _contentResources;
    }

    public void Dispose() => Resources.Clear();

    /// <summary>
    /// Every gap is gathered as key/language, so one failing run names them all; the NotEmpty check
    /// stops an empty table from passing.
    /// </summary>
    [Fact]
    public void EveryPackagedLabelHasATextInEveryLanguage()
    {
        var table = LabelTable.Read();
        Assert.NotEmpty(table.Keys);
        var gaps = table.Keys.SelectMany(k => table.MissingLanguages(k).Select(l => $"{k}/{l}")).ToList();
        Assert.Empty(gaps);
    }

    [Fact]
    public void ALookupFallsBackToEnglishAndAnUnknownKeyShowsItself()
    {
        var table = new LabelTable();
        // The empty Thai text counts as missing, so asking for "th" gives "Hello".
        table.Add("a", """{ "HELLO": { "en": "Hello", "de": "Hallo", "th": "" } }""");
        table.Add("b", """{ "HELLO": { "en": "Hi again" } }"""); // defined twice: the first stands
        // Broken JSON must neither throw nor disturb the labels already added.
        table.Add("c", "{ not json");
        Assert.Equal("Hallo", table.Get("HELLO", "de"));
        Assert.Equal("Hello", table.Get("HELLO", "th"));
        Assert.Null(table.Get("BYE", "en"));

        // The table answers null for an unknown key, while the manager turns that into the key
        // itself.
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.KO);
        Assert.Equal("확인", TextManager.Instance.GetLabel("COMMON_OK"));
        Assert.Equal("NO_SUCH_LABEL", TextManager.Instance.GetLabel("NO_SUCH_LABEL"));
    }
}
