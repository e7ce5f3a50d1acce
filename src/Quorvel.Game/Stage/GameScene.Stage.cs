using System.Collections;
using Quorvel.Platform;

namespace Quorvel.Game;

public partial class GameScene
{
    public const string LoadingViewName = "LoadingSmallScreen";

    private GameView? _view;
    private BuiltStage? _stage;

    /// <summary>The game view shown by the last stage build.</summary>
    public GameView? View => _view;

    /// <summary>The stage of the last build, once it is placed.</summary>
    public BuiltStage? Stage => _stage;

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
    /// <paramref name="option"/>: shows the views, builds a few entries a frame, then hands the stage on.
    /// </summary>
    public IEnumerator SetStage(GameMode gm, int stageNumber, Dictionary<string, object>? option)
    {
        option ??= new Dictionary<string, object>();
        Time.TimeScale = 0f;
        ShowViews(gm, stageNumber, option);
        var root = GameObject.Find(GameRootName);
        if (root is null)
        {
            Debug.Log("Cannot Find GameRoot!");
            yield break;
        }
        StageLayers.Apply();
        var map = ReadMap(gm, stageNumber);
        yield return new StageBuilder(BuildOptions(gm, stageNumber)).BuildRoutine(map, root.Transform, built => _stage = built);
        _view?.SetChild2(_stage!);
        UIManager.Instance.Hide(LoadingViewName, false);
        yield return null;
    }

    // a coin taken on an earlier run of the stage stays taken; other modes' maps have no coin record
    private StageBuildOptions BuildOptions(GameMode gm, int stageNumber) => new()
    {
        Theme = DressWorld(gm, stageNumber),
        IsCoinShown = index => gm == GameMode.GM_STAGE && stageNumber >= 1
            && MainManager.Instance.GetStageCoinIsRemain(stageNumber, index),
        Events = _view?.Run,
    };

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
}
