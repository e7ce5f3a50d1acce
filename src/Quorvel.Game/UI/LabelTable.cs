using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The labels the game draws besides the fixed text table: every file under "Json/labels/" maps a key to
/// its text per language (<c>{ "KEY": { "en": "...", "ko": "...", ... } }</c>, language keys as in
/// <see cref="TextData.Keys"/>). Each feature keeps its labels in a file of its own; a key defined twice is
/// a content mistake, logged, and the first file (by path) wins.
/// </summary>
public sealed class LabelTable
{
    public const string Folder = "Json/labels";

    private readonly Dictionary<string, Dictionary<string, string>> _labels = new(StringComparer.Ordinal);

    /// <summary>Every key of every label file.</summary>
    public IEnumerable<string> Keys => _labels.Keys;

    /// <summary>Reads every packaged label file; a file that does not parse is logged and skipped.</summary>
    public static LabelTable Read()
    {
        var table = new LabelTable();
        foreach (var path in Resources.PathsUnder(Folder))
            if (Resources.Load<TextAsset>(path) is { } asset)
                table.Add(path, asset.Text);
        return table;
    }

    /// <summary>Adds the labels written in <paramref name="json"/>; <paramref name="source"/> names it in log lines.</summary>
    public void Add(string source, string json)
    {
        Dictionary<string, Dictionary<string, string>>? file;
        try
        {
            file = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(json);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"LabelTable: \"{source}\" does not parse ({e.Message})");
            return;
        }
        foreach (var (key, texts) in file ?? [])
        {
            if (!_labels.TryAdd(key, texts ?? []))
                Debug.LogWarning($"LabelTable: label \"{key}\" in \"{source}\" is defined twice; the first one stands");
        }
    }

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="language"/> (a <see cref="TextData.Keys"/> key),
    /// else in English; null when the key is unknown.
    /// </summary>
    public string? Get(string key, string language)
    {
        if (!_labels.TryGetValue(key, out var texts))
            return null;
        if (texts.TryGetValue(language, out var text) && !string.IsNullOrEmpty(text))
            return text;
        return texts.GetValueOrDefault("en");
    }

    /// <summary>Every label's text in <paramref name="language"/>, as <see cref="Get"/> gives it.</summary>
    public IEnumerable<string> Texts(string language) => _labels.Keys.Select(k => Get(k, language)!);

    /// <summary>The languages of <see cref="TextData.Keys"/> that <paramref name="key"/> has no text for.</summary>
    public IEnumerable<string> MissingLanguages(string key) =>
        _labels.TryGetValue(key, out var texts)
            ? TextData.Keys.Where(l => string.IsNullOrEmpty(texts.GetValueOrDefault(l)))
            : TextData.Keys;
}
