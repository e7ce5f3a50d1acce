using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Quorvel.Match;

/// <summary>
/// The game's text form of a streamed ghost window: a JSON object with "length", "carIndex",
/// "gameClearFrame", "gameOverFrame" and the lists "listPosition" and "listEulerAngles" of {"x","y","z"}
/// objects, every component in tenths. Reading refuses anything a race cannot send.
/// </summary>
public static class GhostWindowText
{
    /// <summary>Samples the game streams per window.</summary>
    public const int WindowSize = 5;

    /// <summary>Most samples a window may carry.</summary>
    public const int MaxSamples = WindowSize * 2;

    /// <summary>Highest sample index or stamp: a race of about a minute has about 250.</summary>
    public const int MaxFrame = 1000;

    /// <summary>Cars a player can drive; car indices run below this, or −1 for none.</summary>
    public const int CarCount = 18;

    /// <summary>Largest position component in tenths of a world unit.</summary>
    public const float MaxPositionTenths = 100_000f;

    /// <summary>Largest angle component in tenths of a degree.</summary>
    public const float MaxAngleTenths = 7_200f;

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 4 };

    /// <summary>Reads <paramref name="text"/>; false with the reason when it is not a window a race can send.</summary>
    public static bool TryParse(string? text, out GhostSamples samples, out string reason)
    {
        samples = Empty;
        if (string.IsNullOrEmpty(text) || text.Length > MatchLimits.MaxGhostChars)
        {
            reason = $"a window of {text?.Length ?? 0} characters";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(text, ReadOptions);
            reason = GhostWindowReader.Read(document.RootElement, out samples);
        }
        catch (JsonException e)
        {
            reason = "a window that does not parse: " + e.Message;
        }
        if (reason.Length > 0)
            samples = Empty;
        return reason.Length == 0;
    }

    /// <summary>The text of <paramref name="samples"/>, as the game writes it.</summary>
    public static string Format(GhostSamples samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteNumber("length", samples.Length);
            writer.WriteNumber("carIndex", samples.CarIndex);
            writer.WriteNumber("gameClearFrame", samples.GameClearFrame);
            writer.WriteNumber("gameOverFrame", samples.GameOverFrame);
            WriteVectors(writer, "listPosition", samples.Positions);
            WriteVectors(writer, "listEulerAngles", samples.EulerAngles);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static GhostSamples Empty => new(0, -1, -1, -1, [], []);

    private static void WriteVectors(Utf8JsonWriter writer, string name, IReadOnlyList<Vector3> list)
    {
        writer.WriteStartArray(name);
        foreach (var v in list)
        {
            writer.WriteStartObject();
            writer.WriteNumber("x", v.X);
            writer.WriteNumber("y", v.Y);
            writer.WriteNumber("z", v.Z);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
    }
}
