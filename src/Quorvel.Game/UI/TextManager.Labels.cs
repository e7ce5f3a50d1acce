using System.Globalization;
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

    /// <summary>Reads the label files again (after label files were registered or replaced).</summary>
    public void ReadLabels()
    {
        _labelTable = LabelTable.Read();
        Revision++;
    }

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

    /// <summary>
    /// Label <paramref name="key"/> with its places ("{0}", "{1}" ...) filled by <paramref name="args"/>; whole
    /// numbers are grouped for the language (<see cref="NumberText"/>) and a <see cref="LabelText"/> value is
    /// written in it too. A label without places is returned as is.
    /// </summary>
    public string FormatLabel(string key, params object[] args)
    {
        var text = GetLabel(key);
        if (args.Length == 0)
            return text;
        var shown = args.Select(Shown).ToArray();
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, shown);
        }
        catch (FormatException)
        {
            if (_reportedLabels.Add(key + "{}"))
                Debug.LogWarning($"TextManager: label \"{key}\" has places its values do not fill");
            return text;
        }
    }

    /// <summary>True when <paramref name="key"/> names a label of the label files.</summary>
    public bool HasLabel(string key) => Labels.Get(key, "en") is not null;

    private object Shown(object value) => value switch
    {
        LabelText label => FormatLabel(label.Key, label.Args),
        int i => NumberText.Format(i),
        long l => NumberText.Format(l),
        float f when f == MathF.Round(f) => NumberText.Format(f),
        double d when d == Math.Round(d) => NumberText.Format(d),
        _ => value,
    };
}
