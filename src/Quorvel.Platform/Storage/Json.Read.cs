using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Platform;

public static partial class Json
{
    /// <summary>
    /// <paramref name="node"/> as an int, or <paramref name="fallback"/> when it is missing, not a number,
    /// not whole (3.0 counts as 3) or out of range.
    /// </summary>
    public static int ReadInt(JsonNode? node, int fallback = 0)
    {
        long value = ReadLong(node, fallback);
        return value is >= int.MinValue and <= int.MaxValue ? (int)value : fallback;
    }

    /// <summary>
    /// <paramref name="node"/> as a long, exactly, or <paramref name="fallback"/> as for <see cref="ReadInt"/>.
    /// </summary>
    public static long ReadLong(JsonNode? node, long fallback = 0)
    {
        if (Element(node) is not { ValueKind: JsonValueKind.Number } element)
            return fallback;
        if (element.TryGetInt64(out long whole))
            return whole;
        // 2^63 itself is not a long, hence the strict upper bound
        return element.TryGetDouble(out double d) && Math.Floor(d) == d && d >= long.MinValue && d < long.MaxValue
            ? (long)d
            : fallback;
    }

    /// <summary>
    /// <paramref name="node"/> as a float (NaN and the infinities are read from the strings they are
    /// written as), or <paramref name="fallback"/>.
    /// </summary>
    public static float ReadFloat(JsonNode? node, float fallback = 0f) => Element(node) switch
    {
        { ValueKind: JsonValueKind.Number } e when e.TryGetDouble(out double d) => (float)d,
        { ValueKind: JsonValueKind.String } e => e.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => fallback,
        },
        _ => fallback,
    };

    /// <summary>
    /// <paramref name="node"/> as a bool, or <paramref name="fallback"/> unless it is <c>true</c> or <c>false</c>.
    /// </summary>
    public static bool ReadBool(JsonNode? node, bool fallback = false) => Element(node) switch
    {
        { ValueKind: JsonValueKind.True } => true,
        { ValueKind: JsonValueKind.False } => false,
        _ => fallback,
    };

    /// <summary>
    /// <paramref name="node"/> as a string, or <paramref name="fallback"/> when it is not a JSON string.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? ReadString(JsonNode? node, string? fallback = null) =>
        Element(node) is { ValueKind: JsonValueKind.String } element ? element.GetString() : fallback;

    /// <summary><paramref name="node"/> as an array, or a new empty one when it is not an array.</summary>
    public static JsonArray ReadArray(JsonNode? node) => node as JsonArray ?? [];

    private static JsonElement? Element(JsonNode? node) => node switch
    {
        JsonValue value when value.TryGetValue(out JsonElement element) => element,
        // values built in code hold a .NET value rather than parsed text
        JsonValue value => JsonSerializer.SerializeToElement(value, _compact),
        _ => null,
    };
}
