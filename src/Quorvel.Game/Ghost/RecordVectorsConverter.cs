/*
 * Converts the two sample lists of a RecordCar to and from JSON, one object per vector. Read walks
 * the array and hands each element to ReadVector, which passes each value to ReadNumber; malformed
 * shapes end in a JsonException, which the record readers catch. Units are left alone, so callers
 * scale tenths themselves.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvel.Game;

/// <summary>A list of vectors as objects with the keys "x", "y" and "z", the way recordings are written.</summary>
public sealed class RecordVectorsConverter : JsonConverter<List<Vector3>>
{
    public override List<Vector3> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return new List<Vector3>();
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException("A list of vectors must be an array.");
        var list = new List<Vector3>();
        // ReadVector returns on its closing brace, so the next Read lands on the following element
        // or the end of the array.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            list.Add(ReadVector(ref reader));
        return list;
    }

    public override void Write(Utf8JsonWriter writer, List<Vector3> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var v in value)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", v.X);
            writer.WriteNumber("y", v.Y);
            writer.WriteNumber("z", v.Z);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }

    private static Vector3 ReadVector(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("A vector must be an object with x, y and z.");
        // A missing key keeps 0 and a repeated key takes its last value: {"x":15,"z":-3} gives
        // (15, 0, -3).
        var v = Vector3.Zero;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string key = reader.GetString() ?? "";
            reader.Read();
            // Runs before the key is checked, so even an ignored key must hold a number.
            float value = ReadNumber(ref reader);
            switch (key)
            {
                case "x": v.X = value; break;
                case "y": v.Y = value; break;
                case "z": v.Z = value; break;
            }
        }
        return v;
    }

    private static float ReadNumber(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Number)
            return reader.GetSingle();
        // Quoted numbers such as "1.5" pass in any locale; "NaN" parses too, which is why
        // TryReadWindow checks for finite samples afterwards.
        if (reader.TokenType == JsonTokenType.String && float.TryParse(reader.GetString(),
                System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float f))
            return f;
        throw new JsonException("A vector component must be a number.");
    }
}
