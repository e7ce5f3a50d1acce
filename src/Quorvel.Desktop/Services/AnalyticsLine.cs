using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Quorvel.Game;

namespace Quorvel.Desktop;

/// <summary>
/// One analytics event as one JSON line: its name, when it was sent (UTC), and its parameters in order,
/// each with its kind ("text", "int" or "double"), so "1" and 1 and 1.0 stay apart.
/// </summary>
public static class AnalyticsLine
{
    private static readonly JsonWriterOptions _options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Format(string name, IReadOnlyList<AnalyticsParameter> parameters, DateTime utc)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, _options))
        {
            writer.WriteStartObject();
            writer.WriteString("event", name);
            string time = utc.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
            writer.WriteString("time", time);
            writer.WriteStartArray("params");
            foreach (var parameter in parameters)
                Write(writer, parameter);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void Write(Utf8JsonWriter writer, AnalyticsParameter parameter)
    {
        writer.WriteStartObject();
        writer.WriteString("name", parameter.Name);
        switch (parameter.Kind)
        {
            case ParameterKind.Text:
                writer.WriteString("type", "text");
                writer.WriteString("value", parameter.TextValue);
                break;
            case ParameterKind.Integer:
                writer.WriteString("type", "int");
                writer.WriteNumber("value", parameter.IntegerValue);
                break;
            default:
                writer.WriteString("type", "double");
                WriteDouble(writer, parameter.DoubleValue);
                break;
        }
        writer.WriteEndObject();
    }

    // JSON has no NaN or infinities: they go out as their names
    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
            writer.WriteNumber("value", value);
        else
            writer.WriteString("value", value.ToString(CultureInfo.InvariantCulture));
    }
}
