using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvel.Platform;

/// <summary>
/// The JSON summary of the game's state written by <c>--report</c>. The engine writes frame, time,
/// timeScale, scene and log; subsystems add their own sections (views, stage, car, camera, player) to the
/// current engine's report.
/// </summary>
public static class StateReport
{
    private static Sections Current => Engine.Current.Services.GetOrCreate<Sections>();

    /// <summary>Adds or replaces the section <paramref name="key"/>; the builder runs at each report.</summary>
    public static void AddSection(string key, Func<JsonNode?> build)
    {
        Current.RemoveAll(s => s.Key == key);
        Current.Add((key, build));
    }

    public static void RemoveSection(string key) => Current.RemoveAll(s => s.Key == key);

    public static JsonObject Build()
    {
        var report = new JsonObject
        {
            ["frame"] = Time.FrameCount,
            ["time"] = Math.Round(Time.UnscaledTime, 3),
            ["timeScale"] = Time.TimeScale,
            ["scene"] = Engine.Current.Scenes.ActiveScene.Name,
            ["views"] = new JsonArray(),
            ["log"] = new JsonArray(Debug.Tail(20).Select(l => (JsonNode?)JsonValue.Create(l)).ToArray()),
        };
        foreach (var (key, build) in Current)
        {
            try
            {
                report[key] = build();
            }
            catch (Exception e)
            {
                Debug.LogException(e, $"report section '{key}'");
            }
        }
        return report;
    }

    // a value that is not a number is written as a string rather than making the whole report unwritable
    private static readonly JsonSerializerOptions _options = new()
    {
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Writes the report to <paramref name="path"/>; false, with a log line, when it cannot be written.</summary>
    public static bool Write(string path)
    {
        try
        {
            var text = Build().ToJsonString(_options);
            var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            File.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException
                                      or NotSupportedException or InvalidOperationException)
        {
            Debug.LogError($"The report '{path}' could not be written: {e.Message}");
            return false;
        }
    }

    private sealed class Sections : List<(string Key, Func<JsonNode?> Build)>;
}
