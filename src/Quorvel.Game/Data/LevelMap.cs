using System.Globalization;
using System.Text.Json;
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

    // each group's templates sit in a folder named after the group
    public const string PlaneFolder = GameScene.PlaneGroup;
    public const string ObjectFolder = GameScene.ObjectGroup;
    public const string PlayerFolder = GameScene.PlayerGroup;
    public const string MissionObjectFolder = GameScene.MissionObjectGroup;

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
        if (TooLarge(text) is { } large)
        {
            Refuse(large);
            return map;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                Debug.LogWarning("LevelMap: the map text is not a JSON object; nothing is placed");
            else if (TooManyEntries(document.RootElement) is { } many)
                Refuse(many);
            else
                foreach (var (key, list) in _groups)
                    ReadGroup(document.RootElement, key, list(map));
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"LevelMap: the map text does not parse ({e.Message}); nothing is placed");
        }
        return map;
    }

    /// <summary>The JSON text of <paramref name="map"/>, as packaged maps are written.</summary>
    public static string ToJson(GSE_MainClass map, bool indented = false) => Json.ToJson(map, indented);

    private static void ReadGroup(JsonElement root, string key, List<GSE_SubClass> into)
    {
        // a key written twice counts once, the last time, as the serializer reads it
        if (!root.TryGetProperty(key, out var group) || group.ValueKind == JsonValueKind.Null)
            return;
        if (group.ValueKind != JsonValueKind.Array)
        {
            Debug.LogWarning($"LevelMap: \"{key}\" is not a list; the group is left empty");
            return;
        }
        int index = 0;
        foreach (var element in group.EnumerateArray())
            if (ReadEntry(element, key, index++) is { } entry)
                into.Add(entry);
    }

    private static GSE_SubClass? ReadEntry(JsonElement element, string key, int index)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            Debug.LogWarning($"LevelMap: \"{key}\" entry {index} is not an object; left out");
            return null;
        }
        try
        {
            var entry = element.Deserialize<GSE_SubClass>(Json.Options)!;
            entry.Name ??= "";
            entry.Transform ??= new();
            entry.Option ??= new();
            if (OutOfRange(entry) is not { } why)
                return entry;
            Debug.LogWarning($"LevelMap: \"{key}\" entry {index} is left out: {why}");
            return null;
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"LevelMap: \"{key}\" entry {index} is not a valid entry ({e.Message}); left out");
            return null;
        }
    }
}
