using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class TextManager
{
    /// <summary>The game's language for the system culture (<see cref="Application.SystemLanguage"/>).</summary>
    public static Consts.LANGUAGE SystemLanguage => DetectLanguage(Application.SystemLanguage);

    /// <summary>
    /// The game's language for a culture name such as "ko-KR", "zh-Hant-TW", "pt-BR" or a POSIX locale
    /// such as "de_DE.UTF-8"; English for a language the game does not have.
    /// </summary>
    public static Consts.LANGUAGE DetectLanguage(string? culture)
    {
        var tags = Subtags(culture);
        if (tags.Length == 0)
            return Consts.LANGUAGE.EN;
        return tags[0] switch
        {
            "ko" => Consts.LANGUAGE.KO,
            "ja" => Consts.LANGUAGE.JA,
            "zh" => IsTraditionalChinese(tags) ? Consts.LANGUAGE.ZH_TW : Consts.LANGUAGE.ZH_CH,
            "de" => Consts.LANGUAGE.DE,
            "it" => Consts.LANGUAGE.IT,
            "es" => Consts.LANGUAGE.ES,
            "fr" => Consts.LANGUAGE.FR,
            "id" or "in" => Consts.LANGUAGE.IN, // "in" is the old code some systems still report
            "pt" => Consts.LANGUAGE.PT,
            "vi" => Consts.LANGUAGE.VI,
            "tr" => Consts.LANGUAGE.TR,
            "th" => Consts.LANGUAGE.TH,
            "ru" => Consts.LANGUAGE.RU,
            "hi" => Consts.LANGUAGE.HI,
            _ => Consts.LANGUAGE.EN,
        };
    }

    // the script decides when there is one (zh-Hans-HK is simplified); otherwise the region
    private static bool IsTraditionalChinese(string[] tags)
    {
        if (tags.Contains("hant"))
            return true;
        if (tags.Contains("hans"))
            return false;
        return tags.Any(t => t is "tw" or "hk" or "mo" or "cht");
    }

    private static string[] Subtags(string? culture)
    {
        if (string.IsNullOrWhiteSpace(culture))
            return [];
        // POSIX locales carry an encoding and a modifier: "pt_BR.UTF-8@euro"
        var name = culture.Trim().Split(['.', '@'])[0];
        return name.ToLowerInvariant().Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
    }
}
