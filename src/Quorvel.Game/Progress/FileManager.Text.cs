namespace Quorvel.Game;

public sealed partial class FileManager
{
    /// <summary>The text list of language <paramref name="languageCode"/> from the packaged table; empty for a code outside it.</summary>
    public List<string> ReadText(int languageCode) => TextData.Read().Get(languageCode);

    /// <summary>The text list of the language keyed <paramref name="language"/> ("en", "ko", ...); empty for an unknown key.</summary>
    public List<string> ReadText(string language) => TextData.Read().Get(language);
}
