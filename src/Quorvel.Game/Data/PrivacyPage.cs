using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The privacy page shipped with the game ("Html/privacy.html" in the packaged data files): one page with
/// a section per language, each under the language's table key ("#ja").
/// </summary>
public static class PrivacyPage
{
    public const string ResourcePath = "Html/privacy.html";

    /// <summary>Where the page lies in the installed copy.</summary>
    public static string FilePath => Path.GetFullPath(Path.Combine(Resources.Root, ResourcePath));

    /// <summary>The page's file address, at the section of <paramref name="languageKey"/>.</summary>
    public static string Url(string languageKey) => new Uri(FilePath).AbsoluteUri + "#" + languageKey;
}
