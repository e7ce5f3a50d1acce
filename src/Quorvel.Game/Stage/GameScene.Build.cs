using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The game scene's stage builder: shows the game view, reads the level map of the requested mode and
/// places its entries a few per frame under "GameRoot", decorates the ground's edge, merges the static
/// scenery into a few meshes and hands the stage to the game view.
/// </summary>
public partial class GameScene : Component
{
    public const string ScenePath = "Scene/Game";
    public const string GameRootName = "GameRoot";
    public const string ObjectGroup = "Object";
    public const string PlaneGroup = "Plane";
    public const string PlayerGroup = "Player";
    public const string MissionObjectGroup = "MissionObject";
    public const string DecoGroup = "Deco";
    public const string LoadingViewName = "LoadingSmallScreen";
    public const string GroundName = "Ground";

    private static readonly string[] _groupNames = [ObjectGroup, PlaneGroup, PlayerGroup, MissionObjectGroup, DecoGroup];

    private GameView? _view;

    /// <summary>The game view shown by the last stage build.</summary>
    public GameView? View => _view;

    /// <summary>The level map a run of <paramref name="gm"/> reads.</summary>
    public static string MapPath(GameMode gm, int stageNumber) => gm switch
    {
        GameMode.GM_MULTI => LevelMap.MultiPath(stageNumber),
        GameMode.GM_CHALLENGE => LevelMap.ChallengePath,
        _ => LevelMap.StagePath(stageNumber),
    };

    /// <summary>
    /// The routine that builds a stage of <paramref name="gm"/> (stage or map number
    /// <paramref name="stageNumber"/>; 0 for the challenge) and starts the game view with
    /// <paramref name="option"/>. The caller runs it; it spreads the placing over several frames.
    /// </summary>
    public IEnumerator SetStage(GameMode gm, int stageNumber, Dictionary<string, object>? option)
    {
        option ??= new Dictionary<string, object>();
        var batch = new BuildBatch();
        Time.TimeScale = 0f;
        ShowViews(gm, stageNumber, option);
        var root = GameObject.Find(GameRootName);
        if (root is null)
        {
            Debug.Log("Cannot Find GameRoot!");
            yield break;
        }
        var groups = ResetGroups(root.Transform);
        StageLayers.Apply();
        string text = LevelMap.ReadText(MapPath(gm, stageNumber));
        if (text.Length > 0)
        {
            var grounds = new List<Cell>();
            foreach (bool pause in PlaceEntries(LevelMap.Parse(text), groups, gm, stageNumber, grounds, batch))
                if (pause)
                    yield return null;
            Decorate(grounds, groups[DecoGroup]);
            CombineScenery(groups);
        }
        _view?.SetChild2();
        UIManager.Instance.Hide(LoadingViewName, false);
        yield return null;
    }

    /// <summary>Places the map's planes, players, objects and bays in that order, telling after each whether to pause.</summary>
    private static IEnumerable<bool> PlaceEntries(GSE_MainClass map, Dictionary<string, Transform> groups, GameMode gm, int stageNumber,
        List<Cell> grounds, BuildBatch batch)
    {
        foreach (var entry in map.InGamePlane)
        {
            PlacePlane(entry, groups[PlaneGroup], grounds);
            yield return batch.Step();
        }
        foreach (var entry in map.InGamePlayer)
        {
            LevelMap.Place(entry, LevelMap.PlayerFolder, groups[PlayerGroup]);
            yield return batch.Step();
        }
        int coinCounter = 0;
        foreach (var entry in map.InGameObject)
        {
            PlaceObject(entry, groups[ObjectGroup], gm, stageNumber, ref coinCounter);
            yield return batch.Step();
        }
        foreach (var entry in map.InGameMissionObject)
        {
            LevelMap.Place(entry, LevelMap.MissionObjectFolder, groups[MissionObjectGroup]);
            yield return batch.Step();
        }
    }

    private void ShowViews(GameMode gm, int stageNumber, Dictionary<string, object> option)
    {
        var ui = UIManager.Instance;
        ui.Cleanse();
        var viewOptions = new Dictionary<string, object>(option)
        {
            ["gameMode"] = gm,
            ["stageNumber"] = stageNumber,
        };
        _view = ui.Show(GameView.GetViewName(), viewOptions) as GameView;
        ui.Show(LoadingViewName, new Dictionary<string, object>());
    }

    /// <summary>Empties the five groups under "GameRoot", making those that are missing.</summary>
    private static Dictionary<string, Transform> ResetGroups(Transform root)
    {
        var groups = new Dictionary<string, Transform>();
        foreach (var name in _groupNames)
        {
            var group = root.Find(name);
            if (group is null)
            {
                group = new GameObject(name).Transform;
                group.SetParent(root, false);
            }
            else
                foreach (var child in group.Children.ToArray())
                    GameObject.DestroyImmediate(child.GameObject);
            groups[name] = group;
        }
        return groups;
    }

    private static void PlacePlane(GSE_SubClass entry, Transform parent, List<Cell> grounds)
    {
        var placed = LevelMap.Place(entry, LevelMap.PlaneFolder, parent);
        if (placed is { Name: GroundName })
            grounds.Add(Cell.Truncated(placed.Transform.Position));
    }

    // a coin taken on an earlier run of the stage stays taken; other modes' maps have no coin record
    private static void PlaceObject(GSE_SubClass entry, Transform parent, GameMode gm, int stageNumber, ref int coinCounter)
    {
        var placed = LevelMap.Place(entry, LevelMap.ObjectFolder, parent);
        if (placed?.GetComponent<ItemObject>() is not { type: ItemType.coin } coin)
            return;
        coin.itemIndex = coinCounter++;
        bool remains = gm == GameMode.GM_STAGE && stageNumber >= 1
            && MainManager.Instance.GetStageCoinIsRemain(stageNumber, coin.itemIndex);
        placed.SetActive(remains);
    }
}
