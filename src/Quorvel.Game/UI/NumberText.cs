using System.Globalization;

namespace Quorvel.Game;

/// <summary>
/// Whole numbers as the player's language groups them: "10,000" in English, "10.000" in German, "10 000" in
/// French and Russian, "1,00,000" in Hindi. The marks are fixed here rather than taken from the system's
/// culture data, so every machine shows the same.
/// </summary>
public static class NumberText
{
    private const string NoBreakSpace = "\u00A0";

    // by language code (Consts.LANGUAGE): the group mark and the group sizes from the right
    private static readonly NumberFormatInfo[] _formats =
    [
        Make(","), Make(","), Make(","), Make(","), Make(","), Make("."), Make("."), Make("."),
        Make(NoBreakSpace), Make("."), Make("."), Make("."), Make("."), Make(","), Make(NoBreakSpace), Make(",", 3, 2),
    ];

    /// <summary><paramref name="value"/> grouped for the current language.</summary>
    public static string Format(long value) => Format(value, TextManager.Instance.LanguageCode);

    /// <summary><paramref name="value"/> grouped for language <paramref name="languageCode"/>; English marks for a code outside the table.</summary>
    public static string Format(long value, int languageCode)
    {
        var format = (uint)languageCode < (uint)_formats.Length ? _formats[languageCode] : _formats[1];
        return value.ToString("N0", format);
    }

    /// <summary><paramref name="value"/> rounded (halves away from zero) and grouped for the current language.</summary>
    public static string Format(double value) =>
        double.IsFinite(value) ? Format((long)Math.Round(value, MidpointRounding.AwayFromZero)) : "0";

    private static NumberFormatInfo Make(string group, params int[] sizes)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = group;
        format.NumberGroupSizes = sizes.Length > 0 ? sizes : [3];
        format.NegativeSign = "-";
        return NumberFormatInfo.ReadOnly(format);
    }
}
