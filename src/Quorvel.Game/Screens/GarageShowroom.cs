using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Builds the garage's showroom under "GameRoot" from the level map "Json/mapData/garage" with the stage
/// builder, a few entries a frame (the map's player entries are left out). Without the map, a small
/// showroom of the game's own ("Prefabs/Garage/Showroom") stands in, so the lobby is never empty.
/// </summary>
public static partial class GarageShowroom
{
    public const string FallbackTemplate = "Prefabs/Garage/Showroom";
    public const string LoadingView = "LoadingScreen";

    // the showroom is looked at, not driven: nothing reports to a run and the scenery stays as placed
    private static readonly StageBuildOptions _options = new() { PlacesPlayers = false, CombinesScenery = false };

    /// <summary>The build routine; <paramref name="onReady"/> gets the "Object" group (null without "GameRoot").</summary>
    public static IEnumerator Build(Action<GameObject?> onReady)
    {
        yield return null; // the garage goes on the view stack first, so the loading screen shows over it
        var root = GameObject.Find(GameScene.GameRootName);
        if (root is null)
        {
            Debug.Log("Cannot Find GameRoot!");
            onReady(null);
            yield break;
        }
        UIManager.Instance.Show(LoadingView, new Dictionary<string, object>());
        var map = LevelMap.Parse(LevelMap.ReadText(LevelMap.GaragePath));
        StageGroups? groups = null;
        if (map.InGamePlane.Count + map.InGameObject.Count + map.InGameMissionObject.Count == 0)
            groups = PlaceFallback(root.Transform);
        else
            yield return new StageBuilder(_options).BuildRoutine(map, root.Transform, built => groups = built.Groups);
        HoldScenery(root);
        UIManager.Instance.Hide(LoadingView, false);
        onReady(groups?.Object.GameObject);
    }

    private static StageGroups PlaceFallback(Transform root)
    {
        var groups = StageGroups.Reset(root);
        if (Resources.Load<GameObject>(FallbackTemplate) is { } template)
            GameObject.Instantiate(template, groups.Plane);
        else
            Debug.LogWarning($"GarageShowroom: no garage map and no \"{FallbackTemplate}\"; the showroom stays empty");
        return groups;
    }
}
