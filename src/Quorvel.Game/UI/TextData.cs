using System.Reflection;
using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The packaged text table "Json/textData": one list of strings per language, indexed by <see cref="TextList"/>.
/// </summary>
[Serializable]
public sealed class TextData
{
    public const string ResourcePath = "Json/textData";

    /// <summary>The table's keys in the order of <see cref="Consts.LANGUAGE"/>.</summary>
    public static readonly IReadOnlyList<string> Keys =
        ["ko", "en", "ja", "zh_CN", "zh_TW", "de", "it", "es", "fr", "id", "pt", "vi", "tr", "th", "ru", "hi"];

    public List<string> ko = new();
    public List<string> en = new();
    public List<string> ja = new();
    public List<string> zh_CN = new();
    public List<string> zh_TW = new();
    public List<string> de = new();
    public List<string> it = new();
    public List<string> es = new();
    public List<string> fr = new();
    public List<string> id = new();
    public List<string> pt = new();
    public List<string> vi = new();
    public List<string> tr = new();
    public List<string> th = new();
    public List<string> ru = new();
    public List<string> hi = new();

    /// <summary>The packaged table; empty, with a log line, when it is missing or does not parse.</summary>
    public static TextData Read()
    {
        var asset = Resources.Load<TextAsset>(ResourcePath);
        if (asset is null)
        {
            Debug.LogWarning($"TextData: no text table at \"{ResourcePath}\"");
            return new TextData();
        }
        return Parse(asset.Text);
    }

    /// <summary>The table written in <paramref name="text"/>; a missing or null key reads as an empty list.</summary>
    public static TextData Parse(string text)
    {
        try
        {
            return Json.FromJson<TextData>(text).WithoutNulls();
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"TextData: the text table does not parse ({e.Message})");
            return new TextData();
        }
    }

    /// <summary>The list of language <paramref name="languageCode"/>; empty for a code outside the table.</summary>
    public List<string> Get(int languageCode) =>
        languageCode >= 0 && languageCode < Keys.Count ? Get(Keys[languageCode]) : new List<string>();

    /// <summary>The list under the table key <paramref name="key"/> ("ko", "en", ...); empty for another key.</summary>
    public List<string> Get(string key) => key switch
    {
        "ko" => ko, "en" => en, "ja" => ja, "zh_CN" => zh_CN, "zh_TW" => zh_TW, "de" => de, "it" => it,
        "es" => es, "fr" => fr, "id" => id, "pt" => pt, "vi" => vi, "tr" => tr, "th" => th, "ru" => ru,
        "hi" => hi, _ => new List<string>(),
    };

    private TextData WithoutNulls()
    {
        foreach (var field in typeof(TextData).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(List<string>))
                field.SetValue(this, Clean((List<string>?)field.GetValue(this)));
        return this;
    }

    // the serializer fills a JSON null as a null list or a null string
    private static List<string> Clean(List<string>? list) =>
        list?.Select(s => (string?)s ?? "").ToList() ?? new List<string>();
}
