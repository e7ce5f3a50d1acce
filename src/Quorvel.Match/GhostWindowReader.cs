/*
 * Turns the parsed JSON of a ghost window into GhostSamples, stopping at the first thing it
 * refuses. Read walks the root's fields and hands each one to Int or Vectors, which checks the
 * value and stores it. Vectors passes each list item through TryVector, and Short trims whatever
 * input a reason quotes. No state outlives a call.
 */
using System.Numerics;
using System.Text.Json;

namespace Quorvel.Match;

// the checks behind GhostWindowText.TryParse; each returns "" or the reason for refusing
internal static class GhostWindowReader
{
    public static string Read(JsonElement root, out GhostSamples samples)
    {
        // Set before the first check, so a refusal at any point leaves an empty window and never a
        // half-read one.
        samples = new GhostSamples(0, -1, -1, -1, [], []);
        if (root.ValueKind != JsonValueKind.Object)
            return "a window that is not an object";
        // An absent field keeps its default: "{}" is accepted as length 0, −1 for the other
        // numbers and no samples.
        int length = 0, car = -1, clear = -1, over = -1;
        List<Vector3> positions = [], angles = [];
        foreach (var field in root.EnumerateObject())
        {
            string reason = field.Name switch
            {
                "length" => Int(field.Value, 0, out length),
                "carIndex" => Int(field.Value, -1, out car, GhostWindowText.CarCount - 1),
                "gameClearFrame" => Int(field.Value, -1, out clear),
                "gameOverFrame" => Int(field.Value, -1, out over),
                "listPosition" => Vectors(field.Value, GhostWindowText.MaxPositionTenths, positions),
                "listEulerAngles" => Vectors(field.Value, GhostWindowText.MaxAngleTenths, angles),
                _ => $"a window with the unknown field \"{Short(field.Name)}\"",
            };
            if (reason.Length > 0)
                return reason;
        }
        // An absent list counts as 0, so samples in one list without the other are refused here.
        if (positions.Count != angles.Count)
            return $"a window of {positions.Count} positions and {angles.Count} angles";
        samples = new GhostSamples(length, car, clear, over, positions, angles);
        return "";
    }

    private static string Int(JsonElement value, int min, out int result, int max = GhostWindowText.MaxFrame)
    {
        // The kind is tested first because TryGetInt32 throws on anything but a number; for 1.5 or
        // a value beyond int it returns false.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out result) && result >= min && result <= max)
            return "";
        result = 0;
        return $"a window number {Short(value.GetRawText())} outside {min} to {max}";
    }

    private static string Vectors(JsonElement value, float limit, List<Vector3> into)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() > GhostWindowText.MaxSamples)
            return $"a window list that is not an array of at most {GhostWindowText.MaxSamples}";
        foreach (var item in value.EnumerateArray())
        {
            if (!TryVector(item, limit, out var v))
                return $"a window sample {Short(item.GetRawText())} that is not a vector within ±{limit}";
            into.Add(v);
        }
        return "";
    }

    private static bool TryVector(JsonElement item, float limit, out Vector3 v)
    {
        v = default;
        if (item.ValueKind != JsonValueKind.Object)
            return false;
        // One bit per axis: x and y alone give 1 + 2 = 3 and are refused, all three give 7.
        int seen = 0;
        foreach (var c in item.EnumerateObject())
        {
            if (c.Value.ValueKind != JsonValueKind.Number || !c.Value.TryGetSingle(out float f)
                || !float.IsFinite(f) || MathF.Abs(f) > limit)
                return false;
            switch (c.Name)
            {
                case "x": v.X = f; seen |= 1; break;
                case "y": v.Y = f; seen |= 2; break;
                case "z": v.Z = f; seen |= 4; break;
                default: return false;
            }
        }
        return seen == 7;
    }

    // a refused text is logged: keep a hostile one short and on one line
    private static string Short(string text)
    {
        string head = text.Length <= 24 ? text : text[..24] + "…";
        return string.Create(head.Length, head, (span, source) =>
        {
            // Each control character is swapped for one '?', so the length given to string.Create
            // still fits.
            for (int i = 0; i < source.Length; i++)
                span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
    }
}
