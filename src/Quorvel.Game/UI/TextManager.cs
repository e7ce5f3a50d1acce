using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The texts the game puts on screen itself, in the current language: the operating system's unless
/// the settings or the host chose another.
/// </summary>
public sealed partial class TextManager : SceneSingleton<TextManager>
{
    private List<string>? _textList;
    private int _textListCode;
    private int? _languageCode;

    /// <summary>Code of the current language (<see cref="Consts.LANGUAGE"/>), possibly one outside the table.</summary>
    public int LanguageCode => _languageCode ?? (int)SystemLanguage;

    public Consts.LANGUAGE Language => (Consts.LANGUAGE)LanguageCode;

    /// <summary>Goes up by one at every language choice, so labels on screen know to write themselves again.</summary>
    public int Revision { get; private set; }

    /// <summary>Makes <paramref name="languageCode"/> the current language and loads its list from the table.</summary>
    public void ReadTextData(int languageCode)
    {
        _languageCode = languageCode;
        Revision++;
        Load(languageCode);
        LabelCaption.FollowLanguage();
    }

    /// <summary>The chosen language (settings or host); texts fetched afterwards use it.</summary>
    public void SetLanguage(Consts.LANGUAGE language) => ReadTextData((int)language);

    /// <summary>Goes back to the operating system's language.</summary>
    public void UseSystemLanguage()
    {
        _languageCode = null;
        _textList = null;
        Revision++;
        LabelCaption.FollowLanguage();
    }

    /// <summary>Text <paramref name="id"/> in the current language; "" when the list lacks it.</summary>
    public string GetText(TextList id)
    {
        // read lazily without pinning the language, so an unset one keeps following the system
        if (_textList is null || _textListCode != LanguageCode)
            Load(LanguageCode);
        var list = _textList!;
        if ((int)id >= 0 && (int)id < list.Count)
            return list[(int)id];
        Debug.LogWarning($"TextManager: no text {id} in language {LanguageCode}");
        return "";
    }

    // font fallback tags for each language code: CJK faces differ per language
    private static readonly string[] _fontLanguages =
        ["ko", "en", "ja", "zh-CN", "zh-TW", "de", "it", "es", "fr", "id", "pt", "vi", "tr", "th", "ru", "hi"];

    private void Load(int languageCode)
    {
        _textListCode = languageCode;
        if ((uint)languageCode < (uint)_fontLanguages.Length)
            TextRendering.DefaultLanguage = _fontLanguages[languageCode];
        _textList = TextData.Read().Get(languageCode);
    }
}
