/*
 * Builds the editor's load and save panels, each a dimmed cover with a card, returned hidden so
 * that the caller can show it later. Text fields that the tool needs are stored on it, and its
 * methods are wired directly to the buttons. The load panel also keeps a list of saved names and a
 * position in it, held in local variables that its buttons share. OnEnableHook rereads that list
 * whenever the panel is enabled.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class MapToolPanels
{
    /// <summary>
    /// Offers two ways to load: by the stage text kept in tool.txtStage, or by a saved name picked
    /// with the arrow buttons. The position is a valid index whenever the list has entries.
    /// </summary>
    private static GameObject LoadPanel(RectTransform canvas, MapToolManager tool)
    {
        var root = Ui.Fill("panelLoadMap", canvas);
        LobbyUi.Dim(root, 0.5f);
        var card = LobbyUi.Window("imgPopup", root, new Vector2(620, 420), "EDITOR_LOAD");
        Ui.Label("lblStage", card, "EDITOR_STAGE", 26, new Vector2(160, 44), new Vector2(-200, 100), UiPalette.Ink).Style =
            FontStyle.Bold;
        tool.txtStage = Field("txtStage", card, new Vector2(180, 56), new Vector2(-20, 100), "5");
        Button("btnLoadStage", card, "btn_green", "EDITOR_LOAD_STAGE", new Vector2(170, 56), new Vector2(190, 100),
            UiPalette.GreenEdge, tool.LoadMap);
        Ui.Label("lblSaved", card, "EDITOR_SAVED_MAPS", 26, new Vector2(540, 40), new Vector2(0, 30), UiPalette.Ink).Style =
            FontStyle.Bold;
        var saved = Field("txtSaved", card, new Vector2(300, 56), new Vector2(0, -30), "");
        var names = new List<string>();
        int at = 0;
        void Show() => saved.Value = names.Count == 0 ? L("EDITOR_NO_SAVED") : names[at];
        void Step(int d)
        {
            // Wraps at both ends. In C# the remainder of a negative number is negative, hence the
            // added count: with 3 names, stepping back from 0 gives (-1 + 3) % 3 = 2. The check
            // also avoids a division by zero on an empty list.
            if (names.Count > 0)
                at = ((at + d) % names.Count + names.Count) % names.Count;
            Show();
        }
        Button("btnSavedPrev", card, "btn_navy", "EDITOR_PREV", new Vector2(56, 56), new Vector2(-190, -30), UiPalette.NavyEdge, () => Step(-1));
        Button("btnSavedNext", card, "btn_navy", "EDITOR_NEXT", new Vector2(56, 56), new Vector2(190, -30), UiPalette.NavyEdge, () => Step(1));
        // With no saved maps the field shows a message instead of a name, and the click does
        // nothing.
        Button("btnLoadSaved", card, "btn_green", "EDITOR_LOAD_SAVED", new Vector2(240, 60), new Vector2(-130, -130),
            UiPalette.GreenEdge, () => { if (names.Count > 0) tool.LoadSaved(names[at]); });
        Button("btnClose", card, "btn_red", "EDITOR_CANCEL", new Vector2(200, 60), new Vector2(150, -130), UiPalette.RedEdge,
            tool.HideLoadMap);
        root.GameObject.AddComponent<OnEnableHook>().Shown += () =>
        {
            names = LevelMapFile.SavedNames().ToList();
            // The list may have shrunk since the last time: position 4 with 3 names left becomes
            // 2, and an empty list gives 0. The position is kept, not the name, so another map may
            // be selected after a change.
            at = Math.Min(at, Math.Max(0, names.Count - 1));
            Show();
        };
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>
    /// The typed name lives in tool.txtMapSave; saving and closing are left to the tool's own
    /// methods.
    /// </summary>
    private static GameObject SavePanel(RectTransform canvas, MapToolManager tool)
    {
        var root = Ui.Fill("panelSaveMap", canvas);
        LobbyUi.Dim(root, 0.5f);
        var card = LobbyUi.Window("imgPopup", root, new Vector2(620, 330), "EDITOR_SAVE");
        Ui.Label("lblName", card, "EDITOR_NAME", 26, new Vector2(140, 44), new Vector2(-210, 50), UiPalette.Ink).Style =
            FontStyle.Bold;
        tool.txtMapSave = Field("txtMapSave", card, new Vector2(380, 56), new Vector2(60, 50), "");
        // The label starts empty and is filled from a key plus two values, so the hint takes its
        // folder and extension from LevelMapFile.
        LabelCaption.Show(Ui.Label("lblWhere", card, "", 18, new Vector2(540, 30), new Vector2(0, -8), UiPalette.InkSoft),
            "EDITOR_FILE_HINT", LevelMapFile.FolderName, LevelMapFile.Extension);
        Button("btnDoSave", card, "btn_green", "EDITOR_SAVE", new Vector2(220, 60), new Vector2(-120, -90), UiPalette.GreenEdge,
            tool.SaveMapJson);
        Button("btnCancel", card, "btn_red", "EDITOR_CANCEL", new Vector2(220, 60), new Vector2(120, -90), UiPalette.RedEdge,
            tool.HideSaveMap);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    // a text the keyboard types into while its panel is open
    private static Text Field(string name, Transform parent, Vector2 size, Vector2 position, string value)
    {
        // The label is returned, not its box, so callers change the text directly. It is 20 by 8
        // smaller than the box: 180 by 56 leaves 160 by 48.
        var box = Ui.Image(name + "Box", parent, Common + "panel_inner", size, position).RectTransform;
        return Ui.Label(name, box, value, 28, size - new Vector2(20, 8), Vector2.Zero, UiPalette.Ink);
    }

    private sealed class OnEnableHook : Component
    {
        public event Action? Shown;

        /// <summary>
        /// The null check covers an enable that happens before a handler is attached.
        /// </summary>
        protected override void OnEnable() => Shown?.Invoke();
    }
}
