using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class TextManager
{
    private LabelTable? _labelTable;
    private readonly HashSet<string> _reportedLabels = new(StringComparer.Ordinal);

    /// <summary>The packaged label files, read on first use.</summary>
    public LabelTable Labels => _labelTable ??= LabelTable.Read();

    /// <summary>The table key of the current language ("ko", "en", ...); "en" outside the table.</summary>
    public string LanguageKey => (uint)LanguageCode < (uint)TextData.Keys.Count ? TextData.Keys[LanguageCode] : "en";

    /// <summary>
    /// Label <paramref name="key"/> of "Json/labels/" in the current language (English where it lacks one);
    /// an unknown key is logged once and shown as itself, so the gap is visible rather than blank.
    /// </summary>
    public string GetLabel(string key)
    {
        string language = LanguageKey;
        if (Labels.Get(key, language) is { } text)
            return text;
        if (_reportedLabels.Add(key))
            Debug.LogWarning($"TextManager: no label \"{key}\"");
        return key;
    }
}
