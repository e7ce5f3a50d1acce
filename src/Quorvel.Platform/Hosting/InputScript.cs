using System.Globalization;
using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// Timed input, one event a line ("60 key-down X", "200 pointer-down 1040 600", "300 screenshot a.png").
/// Pointer positions are pixels of a 1280 × 720 frame with the origin at the top left; frames count
/// from 0. A line that does not parse is reported with its number and skipped.
/// </summary>
public sealed class InputScript
{

    private readonly List<ScriptEvent> _events = new();
    private int _next;

    public IReadOnlyList<ScriptEvent> Events => _events;

    public IReadOnlyList<string> Errors => _errors;

    private readonly List<string> _errors = new();

    public static InputScript Parse(string text)
    {
        var script = new InputScript();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0)
                line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            if (ScriptEvent.TryParse(parts, out var e, out var error))
                script._events.Add(e);
            else
                script._errors.Add($"script line {i + 1}: {error}");
        }
        var ordered = script._events.OrderBy(e => e.Frame).ToArray(); // events of one frame keep file order
        script._events.Clear();
        script._events.AddRange(ordered);
        return script;
    }

    /// <summary>Largest script read: many thousands of lines.</summary>
    public const int MaxBytes = 4 << 20;

    /// <summary>The script in the regular file <paramref name="path"/>.</summary>
    /// <exception cref="InvalidDataException">Not a regular file, or larger than <see cref="MaxBytes"/>.</exception>
    public static InputScript Load(string path) => Parse(BoundedRead.Text(path, MaxBytes));

    /// <summary>Feeds <see cref="Input"/> with the events of <paramref name="frame"/>; returns its commands.</summary>
    public IEnumerable<ScriptEvent> Apply(int frame, Vector2 screenSize)
    {
        while (_next < _events.Count && _events[_next].Frame <= frame)
        {
            var e = _events[_next++];
            if (e.Frame < frame)
                continue;
            if (!e.Feed(screenSize))
                yield return e;
        }
    }

    public bool IsFinished => _next >= _events.Count;
}
