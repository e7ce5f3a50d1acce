using System.Globalization;

namespace Quorvel.Game;

/// <summary>Dates kept in the key-value store as decimal fields joined by ":".</summary>
internal static class DateText
{
    /// <summary>
    /// The whole, non-negative decimal fields of <paramref name="text"/>, when there are exactly
    /// <paramref name="count"/>.
    /// </summary>
    public static int[]? Fields(string text, int count)
    {
        var parts = text.Split(':');
        if (parts.Length != count)
            return null;
        var values = new int[count];
        for (int i = 0; i < count; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
                return null;
        }
        return values;
    }

    /// <summary>The date of that year, month and day, or null when there is no such date.</summary>
    public static DateTime? Date(int year, int month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            ? new DateTime(year, month, day)
            : null;
}
