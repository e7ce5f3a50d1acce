/*
 * Checks that a caption remembers its label key and arguments and is written again when the
 * language changes. Each test starts from a small in-memory label table registered as a resource,
 * read by the text manager and set to English. The tests then show captions on bare text objects,
 * switch the language and compare the strings.
 */
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>Captions marked with their label key follow a change of language, hidden ones included.</summary>
public class LabelCaptionTests : IDisposable
{
    private const string Labels = """
        {
          "HELLO": { "en": "Hello", "de": "Hallo" },
          "GOLD": { "en": "{0} gold", "de": "{0} Gold" },
          "BROKEN": { "en": "{0} and {1}", "de": "{0} und {1}" }
        }
        """;

    public LabelCaptionTests()
    {
        Helper.NewEngine();
        Resources.Clear();
        // The table has to be registered before ReadLabels, which reads what lies under the label
        // folder at that moment.
        Resources.Register(LabelTable.Folder + "/test", new TextAsset("test", Labels));
        TextManager.Instance.ReadLabels();
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.EN);
    }

    public void Dispose() => Resources.Clear();

    [Fact]
    public void CaptionsShownAndHiddenFollowTheLanguageWithTheirNumbersGrouped()
    {
        var hello = Label();
        var gold = Label();
        LabelCaption.Show(hello, "HELLO");
        LabelCaption.Show(gold, "GOLD", 12500);
        // Hidden before the switch, so the German text must reach an inactive object too.
        hello.GameObject.SetActive(false);
        Assert.Equal(("Hello", "12,500 gold"), (hello.Value, gold.Value));

        TextManager.Instance.SetLanguage(Consts.LANGUAGE.DE);
        Assert.Equal(("Hallo", "12.500 Gold"), (hello.Value, gold.Value));
    }

    /// <summary>
    /// The caption follows only while the label still holds what it wrote; a text set by other code
    /// ends that until Show is called again.
    /// </summary>
    [Fact]
    public void ALabelThatCodeGaveAnotherTextKeepsIt()
    {
        var text = Label();
        LabelCaption.Show(text, "HELLO");
        text.Value = "Driver 7";
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.DE);
        Assert.Equal("Driver 7", text.Value);
        LabelCaption.Show(text, "GOLD", 3); // shown again: it follows again
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.EN);
        Assert.Equal("3 gold", text.Value);
    }

    /// <summary>
    /// One value for two places: the pattern comes back unformatted instead of throwing or filling
    /// only {0}.
    /// </summary>
    [Fact]
    public void ALabelWhosePlacesItsValuesDoNotFillShowsAsWritten() =>
        Assert.Equal("{0} and {1}", TextManager.Instance.FormatLabel("BROKEN", 1));

    private static Text Label() => new GameObject("lbl", new RectTransform()).AddComponent<Text>();
}
