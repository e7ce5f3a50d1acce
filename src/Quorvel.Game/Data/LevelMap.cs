using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Reads and writes level maps (<see cref="GSE_MainClass"/>): where each map is packaged, how its text
/// parses, how an entry is placed in a scene and how placed objects are written back.
/// </summary>
public static partial class LevelMap
{
    public const string MapFolder = "Json/mapData/";
    public const string ChallengePath = MapFolder + "challenge";
    public const string GaragePath = MapFolder + "garage";
    public const string TemplateRoot = "Prefabs/Ingame/";

    public const string PlaneFolder = "Plane";
    public const string ObjectFolder = "Object";
    public const string PlayerFolder = "Player";
    public const string MissionObjectFolder = "MissionObject";

    /// <summary>The player car template written for every entry of the players group.</summary>
    public const string PlayerCarName = "PlayerCar";

    private static readonly (string Key, Func<GSE_MainClass, List<GSE_SubClass>> List)[] _groups =
    [
        ("InGamePlane", m => m.InGamePlane),
        ("InGameObject", m => m.InGameObject),
        ("InGamePlayer", m => m.InGamePlayer),
        ("InGameMissionObject", m => m.InGameMissionObject),
    ];

    /// <summary>"Json/mapData/" and the stage number, without leading zeros.</summary>
    public static string StagePath(int stageNumber) =>
        MapFolder + stageNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Json/mapData/M" and the multi map number with at least two digits (7 is "M07").</summary>
    public static string MultiPath(int mapNumber) =>
        MapFolder + "M" + mapNumber.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>The packaged text at <paramref name="path"/>, or "" when there is none.</summary>
    public static string ReadText(string path)
    {
        var asset = Resources.Load<TextAsset>(path);
        if (asset is null)
            Debug.LogWarning($"LevelMap: no level map at \"{path}\"");
        return asset?.Text ?? "";
    }

    /// <summary>The map packaged at <paramref name="path"/>; empty when it is missing or unreadable.</summary>
    public static GSE_MainClass Load(string path) => Parse(ReadText(path));

    /// <summary>
    /// The map written in <paramref name="text"/>. Unknown keys are ignored and missing groups stay empty;
    /// an empty or malformed text gives an empty map, and an entry that is not a valid record is left out,
    /// each with a log line.
    /// </summary>
    public static GSE_MainClass Parse(string text)
    {
        var map = new GSE_MainClass();
        if (string.IsNullOrWhiteSpace(text))
            return map;
        if (ParseRoot(text) is not { } root)
            return map;
        foreach (var (key, list) in _groups)
            ReadGroup(root, key, list(map));
        return map;
    }

    /// <summary>The JSON text of <paramref name="map"/>, as packaged maps are written.</summary>
    public static string ToJson(GSE_MainClass map, bool indented = false) => Json.ToJson(map, indented);

    private static JsonObject? ParseRoot(string text)
    {
        try
        {
            if (Json.Parse(text) is JsonObject root)
                return root;
            Debug.LogWarning("LevelMap: the map text is not a JSON object; nothing is placed");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            Debug.LogWarning($"LevelMap: the map text does not parse ({e.Message}); nothing is placed");
        }
        return null;
    }

    private static void ReadGroup(JsonObject root, string key, List<GSE_SubClass> into)
    {
        if (!root.TryGetPropertyValue(key, out var node) || node is null)
            return;
        if (node is not JsonArray entries)
        {
            Debug.LogWarning($"LevelMap: \"{key}\" is not a list; the group is left empty");
            return;
        }
        for (int i = 0; i < entries.Count; i++)
            if (ReadEntry(entries[i], key, i) is { } entry)
                into.Add(entry);
    }

    private static GSE_SubClass? ReadEntry(JsonNode? node, string key, int index)
    {
        try
        {
            if (node?.Deserialize<GSE_SubClass>(Json.Options) is { } entry)
            {
                entry.Name ??= "";
                entry.Transform ??= new();
                entry.Option ??= new();
                return entry;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            Debug.LogWarning($"LevelMap: \"{key}\" entry {index} is not a valid entry ({e.Message}); left out");
            return null;
        }
        Debug.LogWarning($"LevelMap: \"{key}\" entry {index} is empty; left out");
        return null;
    }
}
