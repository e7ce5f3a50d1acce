using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

public sealed partial class RecordCar
{
    /// <summary>Samples in the window streamed to the opponent.</summary>
    public const int WindowSize = 5;

    // a window comes from a remote peer: anything a race cannot produce is refused before it is kept
    private const int MaxWindowSamples = WindowSize * 2;
    private const int MaxWindowChars = 4096;

    /// <summary>The most samples a window may start past the known ones: a whole race and a window.</summary>
    public static int MaxGap => (int)(MetaInfo.multiGameTime / SampleTime) + WindowSize;

    /// <summary>
    /// Reads a streamed window (tenths) into world units. False, with the reason, for a text that is too
    /// long or malformed, a negative <see cref="length"/>, a start further than <see cref="MaxGap"/> past
    /// <paramref name="knownCount"/> samples, too many samples or a sample that is not a finite number.
    /// </summary>
    public static bool TryReadWindow(string text, int knownCount, out RecordCar window, out string reason)
    {
        window = new RecordCar();
        reason = Check(text, knownCount, ref window);
        if (reason.Length > 0)
        {
            window = new RecordCar();
            return false;
        }
        window.Scale(0.1f);
        return true;
    }

    private static string Check(string text, int knownCount, ref RecordCar window)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxWindowChars)
            return $"a window of {text?.Length ?? 0} characters";
        try
        {
            window = Json.FromJson<RecordCar>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            return "a window that does not parse: " + e.Message;
        }
        if (window.length < 0 || window.length - (long)knownCount > MaxGap)
            return $"a window starting at sample {window.length} with {knownCount} known";
        if (window.listPosition.Count > MaxWindowSamples || window.listEulerAngles.Count > MaxWindowSamples)
            return $"a window of {window.listPosition.Count} samples";
        if (!window.listPosition.Concat(window.listEulerAngles).All(IsFinite))
            return "a window with a sample that is not a number";
        return "";
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Appends a pose and keeps the latest <see cref="WindowSize"/>; <see cref="length"/> follows the first.</summary>
    public void Slide(Vector3 position, Vector3 eulerAngles)
    {
        listPosition.Add(position);
        listEulerAngles.Add(eulerAngles);
        if (listPosition.Count > WindowSize)
        {
            listPosition.RemoveAt(0);
            length++;
        }
        if (listEulerAngles.Count > WindowSize)
            listEulerAngles.RemoveAt(0);
    }
}
