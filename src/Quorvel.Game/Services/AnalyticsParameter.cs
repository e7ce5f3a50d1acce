using System.Globalization;

namespace Quorvel.Game;

/// <summary>One named value of an analytics event: a text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, ParameterKind kind, string text, long integer, double number)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Kind = kind;
        TextValue = text;
        IntegerValue = integer;
        DoubleValue = number;
    }

    public string Name { get; }

    public ParameterKind Kind { get; }

    /// <summary>The value of a <see cref="ParameterKind.Text"/> parameter, else "".</summary>
    public string TextValue { get; }

    public long IntegerValue { get; }

    public double DoubleValue { get; }

    /// <summary>The value boxed as its kind: string, long or double.</summary>
    public object Value => Kind switch
    {
        ParameterKind.Text => TextValue,
        ParameterKind.Integer => IntegerValue,
        _ => DoubleValue,
    };

    public static AnalyticsParameter Text(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new(name, ParameterKind.Text, value, 0, 0);
    }

    public static AnalyticsParameter Integer(string name, long value) => new(name, ParameterKind.Integer, "", value, 0);

    public static AnalyticsParameter Double(string name, double value) => new(name, ParameterKind.Double, "", 0, value);

    /// <summary>
    /// A float as the double it reads as (3.2f sends 3.2, not 3.2000000476837158), so seconds stay legible.
    /// </summary>
    public static AnalyticsParameter Double(string name, float value) =>
        Double(name, double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    public override string ToString() => $"{Name}={Convert.ToString(Value, CultureInfo.InvariantCulture)}";
}
