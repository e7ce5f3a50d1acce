using System.Globalization;
using System.Text.Json;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Small shared helpers: conversions and the screen aspect ratio.</summary>
public static partial class Utils
{
    private static Aspect Kept => Engine.Current.Services.GetOrCreate<Aspect>();

    /// <summary>
    /// Converts a boxed number, a numeric string or a boolean to int32; anything else, a string that is
    /// not an integer, or a value out of range raises an error.
    /// </summary>
    public static int ToInt(object? value) => value switch
    {
        int i => i,
        bool b => b ? 1 : 0,
        string s => int.Parse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture),
        JsonElement { ValueKind: JsonValueKind.Number } e => e.GetInt32(),
        JsonElement { ValueKind: JsonValueKind.String } e => ToInt(e.GetString()),
        JsonElement { ValueKind: JsonValueKind.True } => 1,
        JsonElement { ValueKind: JsonValueKind.False } => 0,
        IConvertible c when value is not char => Convert.ToInt32(c, CultureInfo.InvariantCulture),
        null => throw new ArgumentNullException(nameof(value), "Cannot convert nothing to an integer."),
        _ => throw new FormatException($"Cannot convert a {value.GetType().Name} to an integer."),
    };

    /// <summary>Screen width over height, computed on first use and kept.</summary>
    public static float GetAspectRatio()
    {
        var kept = Kept;
        if (kept.Ratio < 0f)
            kept.Ratio = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f;
        return kept.Ratio;
    }

    private sealed class Aspect
    {
        public float Ratio { get; set; } = -1f;
    }
}
