using System.Collections;
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// The level editor's scene component: loads a packaged or saved map into "GameRoot" with the stage
/// builder (no views, no run), lets the designer edit the placed objects and turns the four groups back
/// into a level map, saved as "Levels/NAME.json" in the writable folder or played at once in a stage run.
/// </summary>
public sealed partial class MapToolManager : Component
{
    public const string ScenePath = "Tool/MapTool";

    public Transform? gPlane, gObject, gMissionObject, gPlayer;

    /// <summary>The stage number to load, typed while the load panel is open.</summary>
    public Text? txtStage;

    /// <summary>The name a save writes under, typed while the save panel is open.</summary>
    public Text? txtMapSave;

    public GameObject? panelLoadMap, panelSaveMap;

    /// <summary>One line saying what the last operation did.</summary>
    public Text? lblStatus;

    /// <summary>The map's name on the title bar.</summary>
    public Text? lblTitle;

    private string _mapName = "stage1";

    /// <summary>The name the map was loaded or last saved under.</summary>
    public string MapName => _mapName;

    /// <summary>True once a load has placed its map (or found it empty).</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>The status line's text.</summary>
    public string Status { get; private set; } = "";

    protected override void Start()
    {
        Time.TimeScale = 0f; // the placed world stands still while it is edited
        if (UIManager.HasInstance)
            UIManager.Instance.Cleanse(); // what a play-test left on screen
        MapTest.Map = null;
        if (EditorReturn.Take() is { } back)
            StartCoroutine(LoadDocument(back.Map, back.Name));
        else
            StartCoroutine(SetStage(1));
    }

    public void ShowLoadMap() => SetPanel(panelLoadMap, true);

    public void HideLoadMap() => SetPanel(panelLoadMap, false);

    public void ShowSaveMap()
    {
        if (txtMapSave is not null)
            txtMapSave.Value = _mapName;
        SetPanel(panelSaveMap, true);
    }

    public void HideSaveMap() => SetPanel(panelSaveMap, false);

    /// <summary>Loads the stage whose number is typed in <see cref="txtStage"/>; other text is refused with a message.</summary>
    public void LoadMap()
    {
        string text = txtStage?.Value.Trim() ?? "";
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int stage) || stage < 1)
        {
            Say("EDITOR_BAD_STAGE", text);
            return;
        }
        HideLoadMap();
        StartCoroutine(SetStage(stage));
    }

    /// <summary>Loads packaged stage <paramref name="stageNumber"/>; a stage without a map leaves the groups empty.</summary>
    public IEnumerator SetStage(int stageNumber)
    {
        string text = LevelMap.ReadText(LevelMap.StagePath(stageNumber));
        yield return LoadDocument(LevelMap.Parse(text), "stage" + stageNumber.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Loads the map saved under <paramref name="name"/>; a file that cannot be read says why and changes nothing.</summary>
    public void LoadSaved(string name)
    {
        var path = LevelMapFile.PathOf(name);
        var map = LevelMapFile.Read(path, out var error, requirePlayable: false);
        if (map is null)
        {
            Say("EDITOR_LOAD_FAILED", path, error!);
            return;
        }
        HideLoadMap();
        StartCoroutine(LoadDocument(map, name));
    }

    /// <summary>Places <paramref name="map"/> under "GameRoot" with the stage builder's rules, one entry at a time.</summary>
    public IEnumerator LoadDocument(GSE_MainClass map, string name)
    {
        IsLoaded = false;
        var root = GameObject.Find(GameScene.GameRootName);
        if (root is null)
        {
            Debug.Log("Cannot Find GameRoot!");
            yield break;
        }
        Select(null);
        BuiltStage? built = null;
        yield return new StageBuilder(BuildOptions).BuildRoutine(map, root.Transform, stage => built = stage);
        BindGroups(built!.Groups!);
        _mapName = name;
        _history.Clear();
        IsLoaded = true;
        if (lblTitle is not null)
            lblTitle.Value = name;
        Say("EDITOR_LOADED", name, CountPlaced());
    }

    /// <summary>One entry per direct child of <paramref name="parent"/>: its name and pose in tenths, truncated toward zero.</summary>
    public static List<GSE_SubClass> ParseObject(Transform parent) => LevelMap.WriteEditorGroup(parent);

    /// <summary>The level map of the four groups as they stand.</summary>
    public GSE_MainClass BuildDocument()
    {
        var map = new GSE_MainClass();
        if (gPlane is not null) map.InGamePlane.AddRange(ParseObject(gPlane));
        if (gObject is not null) map.InGameObject.AddRange(ParseObject(gObject));
        if (gPlayer is not null) map.InGamePlayer.AddRange(ParseObject(gPlayer));
        if (gMissionObject is not null) map.InGameMissionObject.AddRange(ParseObject(gMissionObject));
        return map;
    }

    /// <summary>Saves the map under the name typed in <see cref="txtMapSave"/> (or the current one).</summary>
    public void SaveMapJson()
    {
        string typed = txtMapSave?.Value.Trim() ?? "";
        _mapName = LevelMapFile.SafeName(typed.Length > 0 ? typed : _mapName);
        if (lblTitle is not null)
            lblTitle.Value = _mapName;
        var path = SaveLevel(BuildDocument(), _mapName);
        HideSaveMap();
        if (path is not null)
            Debug.Log("Save successfull..................");
    }

    /// <summary>Writes <paramref name="document"/> as "Levels/NAME.json"; the file's path, or null when the disk refused.</summary>
    public string? SaveLevel(GSE_MainClass document, string name)
    {
        var path = LevelMapFile.Save(document, name, out var error);
        if (path is not null)
            Say("EDITOR_SAVED", path);
        else
            Say("EDITOR_SAVE_FAILED", error!);
        return path;
    }

    // every coin shows: the editor edits the map, not the player's progress; the scenery stays apart to stay selectable
    private static StageBuildOptions BuildOptions => new() { CombinesScenery = false };

    private void BindGroups(StageGroups groups)
    {
        gPlane = groups.Plane;
        gObject = groups.Object;
        gPlayer = groups.Player;
        gMissionObject = groups.MissionObject;
    }

    private int CountPlaced() => Groups.Sum(g => g.ChildCount);

    private IEnumerable<Transform> Groups => new[] { gPlane, gObject, gPlayer, gMissionObject }.OfType<Transform>();

    private static void SetPanel(GameObject? panel, bool active) => panel?.SetActive(active);

    // a message of the label files, its places filled by the values; it follows a change of language
    private void Say(string key, params object[] args)
    {
        if (lblStatus is not null)
            LabelCaption.Show(lblStatus, key, args);
        Report(TextManager.Instance.FormatLabel(key, args));
    }

    // a name of the map's own (a template, a selection) rather than a sentence
    private void SayName(string name)
    {
        if (lblStatus is not null)
            lblStatus.Value = name;
        Report(name);
    }

    private void Report(string message)
    {
        Status = message;
        Debug.Log("MapTool: " + message);
    }
}
