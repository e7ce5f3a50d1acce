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

    public static void Write(string path)
    {
        var text = Build().ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllText(path, text);
    }

    private sealed class Sections : List<(string Key, Func<JsonNode?> Build)>;
}
