/*
 * Checks the privacy page that ships with the game: that the policy address leads to a local file
 * under the resources root, at the section of the chosen language, and that the page holds enough
 * text for each language key and no web address.
 */
using System.Text.RegularExpressions;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content.Tests;

public class PrivacyPageTests
{
    [Fact]
    public void ThePolicyButtonsOpenTheShippedPageAtTheSectionOfThePlayersLanguage()
    {
        Helper.NewEngine();
        TextManager.Instance.SetLanguage(Consts.LANGUAGE.JA);
        var url = new Uri(MetaInfo.Privacy_Url);
        Assert.True(url.IsFile);
        Assert.Equal("#ja", url.Fragment);
        Assert.True(File.Exists(url.LocalPath), url.LocalPath);
        Assert.StartsWith(Path.GetFullPath(Resources.Root), url.LocalPath);
    }

    [Fact]
    public void ThePageSaysWhatItKeepsAndSendsInEveryLanguage()
    {
        Helper.NewEngine();
        string page = File.ReadAllText(PrivacyPage.FilePath);
        foreach (string key in TextData.Keys)
        {
            // Singleline lets the dot cross line breaks, and the lazy group stops at the first
            // closing section tag. A paragraph counts below only if it has at least 20 characters
            // and no nested tag.
            var section = Regex.Match(page, $"<section id=\"{key}\"[^>]*>(.*?)</section>", RegexOptions.Singleline);
            Assert.True(section.Success, key);
            Assert.True(Regex.Matches(section.Groups[1].Value, "<p>[^<]{20,}</p>").Count >= 3, key);
        }
        Assert.DoesNotContain("http", page); // a local page that loads nothing from anywhere
    }
}
