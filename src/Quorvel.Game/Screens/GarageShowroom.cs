using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Builds the garage's showroom under "GameRoot" from the level map "Json/mapData/garage", a few entries
/// a frame, as a stage is built (the map's player entries are left out). Without the map, a small
/// showroom of the game's own ("Prefabs/Garage/Showroom") stands in, so the lobby is never empty.
/// </summary>
public static class GarageShowroom
{
    public const string FallbackTemplate = "Prefabs/Garage/Showroom";
    public const string LoadingView = "LoadingScreen";

    private static readonly string[] _nodes =
    [
        LevelMap.ObjectFolder, LevelMap.PlaneFolder, LevelMap.PlayerFolder, LevelMap.MissionObjectFolder, ShowroomDecoration.Folder,
    ];

    /// <summary>The build routine; <paramref name="onReady"/> gets the "Object" node (null without "GameRoot").</summary>
    public static IEnumerator Build(Action<GameObject?> onReady)
    {
        yield return null; // the garage goes on the view stack first, so the loading screen shows over it
        var root = GameObject.Find("GameRoot");
        if (root is null)
        {
            Debug.Log("Cannot Find GameRoot!");
            onReady(null);
            yield break;
        }
        UIManager.Instance.Show(LoadingView, new Dictionary<string, object>());
        var nodes = PrepareNodes(root.Transform);
        var map = LevelMap.Parse(LevelMap.ReadText(LevelMap.GaragePath));
        if (map.InGamePlane.Count + map.InGameObject.Count + map.InGameMissionObject.Count == 0)
            PlaceFallback(nodes[LevelMap.PlaneFolder]);
        else
            yield return PlaceMap(map, nodes);
        UIManager.Instance.Hide(LoadingView, false);
        onReady(nodes[LevelMap.ObjectFolder].GameObject);
    }

    /// <summary>The five group nodes under <paramref name="root"/>, made when missing, emptied when present.</summary>
    public static Dictionary<string, Transform> PrepareNodes(Transform root)
    {
        var nodes = new Dictionary<string, Transform>();
        foreach (var name in _nodes)
        {
            var node = root.Find(name);
            if (node is null)
            {
                node = new GameObject(name).Transform;
                node.SetParent(root, false);
            }
            else
                foreach (var child in node.Children.ToArray())
                    GameObject.DestroyImmediate(child.GameObject);
            nodes[name] = node;
        }
        return nodes;
    }

    private static IEnumerator PlaceMap(GSE_MainClass map, Dictionary<string, Transform> nodes)
    {
        var batch = new Batch();
        var ground = new List<(int X, int Y, int Z)>();
        foreach (var entry in map.InGamePlane)
        {
            var placed = LevelMap.Place(entry, LevelMap.PlaneFolder, nodes[LevelMap.PlaneFolder]);
            if (placed is { Name: "Ground" })
            {
                var p = placed.Transform.Position;
                ground.Add(((int)p.X, (int)p.Y, (int)p.Z));
            }
            if (batch.Step())
                yield return null;
        }
        (List<GSE_SubClass> Group, string Folder)[] groups =
            [(map.InGameObject, LevelMap.ObjectFolder), (map.InGameMissionObject, LevelMap.MissionObjectFolder)];
        foreach (var (group, folder) in groups)
            foreach (var entry in group)
            {
                LevelMap.Place(entry, folder, nodes[folder]);
                if (batch.Step())
                    yield return null;
            }
        ShowroomDecoration.Decorate(ground, nodes[ShowroomDecoration.Folder]);
    }

    private static void PlaceFallback(Transform plane)
    {
        if (Resources.Load<GameObject>(FallbackTemplate) is { } template)
            GameObject.Instantiate(template, plane);
        else
            Debug.LogWarning($"GarageShowroom: no garage map and no \"{FallbackTemplate}\"; the showroom stays empty");
    }

    // the stage builder's adaptive batch: a frame places limit + 2 entries, and the limit grows while frames stay short
    private sealed class Batch
    {
        private int _count, _limit = 1;

        public bool Step()
        {
            int previous = _count++;
            if (previous <= _limit)
                return false;
            _count = 0;
            _limit = Time.DeltaTime <= 1f / 60f + 1e-6f ? _limit + 1 : Math.Max(1, _limit - 1);
            return true;
        }
    }
}
