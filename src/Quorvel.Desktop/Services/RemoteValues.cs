using System.Globalization;
using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Desktop;

/// <summary>
/// A remote configuration document: one JSON object of whole numbers by key ({"ContinueGamePrice": 2000}).
/// Numbers may be written as text; anything else is left out with a log line.
/// </summary>
public static class RemoteValues
{
    /// <summary>Largest document read; a configuration is a few dozen keys.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <exception cref="JsonException">The text is not JSON or not an object.</exception>
    public static Dictionary<string, long> Parse(string text, string source)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"{source} holds a {document.RootElement.ValueKind}, not an object of values");
        var values = new Dictionary<string, long>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (Whole(property.Value) is long value)
                values[property.Name] = value;
            else
                Debug.LogWarning($"RemoteConfig: \"{property.Name}\" in {source} is not a whole number; left out");
        }
        return values;
    }

    public static string ToJson(IReadOnlyDictionary<string, long> values) => Json.ToJson(values, indented: true);

    private static long? Whole(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number when value.TryGetInt64(out long n) => n,
        JsonValueKind.String when long.TryParse(value.GetString(), NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out long n) => n,
        _ => null,
    };
}
