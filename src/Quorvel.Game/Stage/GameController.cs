using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Plays a stage laid out by hand in a scene rather than read from a level map. On "GameRoot" it first
/// re-creates the placed objects from their current templates (so edited templates take effect), supplies
/// the cameras a bare scene lacks, then shows the game view and starts the run as a stage build would.
/// </summary>
public sealed class GameController : Component
{
    /// <summary>The groups refreshed, in the order their entries are placed again.</summary>
    public static readonly IReadOnlyList<string> RefreshedGroups =
        [GameScene.PlaneGroup, GameScene.PlayerGroup, GameScene.ObjectGroup, GameScene.MissionObjectGroup];

    public GameMode gameMode = GameMode.GM_STAGE;
    public bool refreshObject = true;

    private PlayerController? _carControl;
    private GameView? _gameView;
    private GameObject? _missionObject;

    public PlayerController? CarControl => _carControl;

    public GameView? View => _gameView;

    protected override void Start()
    {
        ClearUi();
        if (refreshObject)
            RefreshObject();
        EnsureUiCamera();
        EnsureMainCamera();
        var options = new Dictionary<string, object> { ["gameMode"] = gameMode, ["stageNumber"] = 1 };
        _gameView = UIManager.Instance.Show(GameView.GetViewName(), options) as GameView;
        _carControl = GameObject.Find(GameScene.PlayerGroup)?.GetComponentInChildren<PlayerController>();
        _missionObject = Transform.Find(GameScene.MissionObjectGroup)?.GameObject;
        _gameView?.SetChild2();
    }

    /// <summary>
    /// Writes the placed objects of the four groups as level map entries (rounded tenths, cart and patrol
    /// settings included), destroys them and places the entries again from their templates.
    /// </summary>
    public void RefreshObject()
    {
        var root = GameObject.Find(GameScene.GameRootName)?.Transform;
        if (root is null)
        {
            Debug.LogWarning("GameController: no GameRoot in the scene; the placed objects stay as they are");
            return;
        }
        var groups = RefreshedGroups.Select(name => (Name: name, Group: root.Find(name))).Where(g => g.Group is not null).ToList();
        var map = new GSE_MainClass();
        foreach (var (name, group) in groups)
            map.Group(name).AddRange(LevelMap.WriteGroup(group!, name == GameScene.PlayerGroup));
        foreach (var (_, group) in groups)
            foreach (var child in group!.Children.ToArray())
                GameObject.DestroyImmediate(child.GameObject);
        foreach (var (name, group) in groups)
            foreach (var entry in map.Group(name))
                LevelMap.Place(entry, name, group!);
    }

    private static void ClearUi()
    {
        if (GameObject.Find("UIRoot") is { } ui)
            foreach (var child in ui.Transform.Children.ToArray())
                GameObject.Destroy(child.GameObject);
    }

    private static void EnsureUiCamera()
    {
        if (GameObject.Find("UICamera") is not null)
            return;
        var ui = new GameObject("UICamera");
        ui.Transform.LocalPosition = new Vector3(640f, 360f, -1000f);
        var lens = ui.AddComponent<Camera>();
        lens.ClearFlags = CameraClearFlags.Depth;
        lens.CullingMask = 1 << Layers.UI;
        lens.FieldOfView = 39.6f;
        lens.FarClipPlane = 1200f;
    }

    private static void EnsureMainCamera()
    {
        if (GameObject.Find("MainCamera") is not null)
            return;
        var main = new GameObject("MainCamera") { Tag = "MainCamera" };
        main.Transform.LocalPosition = new Vector3(3.23f, 48f, -30.96f);
        main.Transform.LocalEulerAngles = new Vector3(52f, 0f, 0f);
        main.AddComponent<Camera>().ClearFlags = CameraClearFlags.SolidColor;
        main.AddComponent<AudioListener>();
        main.AddComponent<CameraTraking>();
    }
}
