/*
 * Assembles the level editor's interface on one canvas and connects it to the MapToolManager.
 * Build creates the canvas and calls one method per panel. Control runs from button clicks to the
 * tool's methods, and the tool writes back through the labels and panels stored on it here. The
 * Button and L helpers are shared by the panels.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The level editor's panels: the tool bar, the palette, the status line and the load and save panels.</summary>
internal static partial class MapToolPanels
{
    private const string Common = LobbyUi.Common;
    private static readonly Color _bar = new(0.07f, 0.1f, 0.16f, 0.88f);

    /// <summary>
    /// The tool must exist already, since its methods are bound as click handlers during the build.
    /// The load and save panels come last, after the bars they have to cover, and arrive hidden.
    /// </summary>
    public static void Build(MapToolManager tool)
    {
        var canvas = Ui.Node("MapToolCanvas", null, ReferenceCanvas.Size);
        canvas.GameObject.Layer = Layers.UI;
        canvas.GameObject.AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>();
        ToolBar(canvas, tool);
        Palette(canvas, tool);
        StatusBar(canvas, tool);
        tool.panelLoadMap = LoadPanel(canvas, tool);
        tool.panelSaveMap = SavePanel(canvas, tool);
    }

    private static void ToolBar(RectTransform canvas, MapToolManager tool)
    {
        var bar = Ui.Image("pnlTools", canvas, null, new Vector2(1280, 72), new Vector2(0, 324), _bar).RectTransform;
        tool.lblTitle = Ui.Label("lblTitle", bar, "", 28, new Vector2(220, 56), new Vector2(-520, 0), Color.White, TextAnchor.MiddleLeft);
        tool.lblTitle.Style = FontStyle.Bold;
        (string Name, string Key, string Sprite, Color Edge, Action Click)[] buttons =
        [
            ("btnLoad", "EDITOR_LOAD", "btn_blue", UiPalette.BlueEdge, tool.ShowLoadMap),
            ("btnSave", "EDITOR_SAVE", "btn_blue", UiPalette.BlueEdge, tool.ShowSaveMap),
            ("btnUndo", "EDITOR_UNDO", "btn_navy", UiPalette.NavyEdge, tool.Undo),
            ("btnRedo", "EDITOR_REDO", "btn_navy", UiPalette.NavyEdge, tool.Redo),
            ("btnDuplicate", "EDITOR_DUPLICATE", "btn_navy", UiPalette.NavyEdge, tool.DuplicateSelected),
            ("btnDelete", "EDITOR_DELETE", "btn_red", UiPalette.RedEdge, tool.DeleteSelected),
            ("btnView", "EDITOR_VIEW", "btn_navy", UiPalette.NavyEdge, tool.ToggleView),
            ("btnPlay", "EDITOR_PLAY", "btn_green", UiPalette.GreenEdge, tool.PlayTest),
        ];
        // Buttons are 118 wide at a step of 126, so gaps are 8. The first starts at -400, just
        // right of the title, which ends at -410; the eighth is centred at -341 + 7 * 126 = 541
        // and ends at 600. A ninth would run past the bar's edge at 640.
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, key, sprite, edge, click) = buttons[i];
            Button(name, bar, sprite, key, new Vector2(118, 54), new Vector2(-341 + i * 126, 0), edge, click);
        }
    }

    /// <summary>
    /// The upper line starts empty and is kept on the tool for its messages; the lower one is fixed
    /// help text.
    /// </summary>
    private static void StatusBar(RectTransform canvas, MapToolManager tool)
    {
        var bar = Ui.Image("pnlStatus", canvas, null, new Vector2(1280, 64), new Vector2(0, -328), _bar).RectTransform;
        tool.lblStatus = Ui.Label("lblStatus", bar, "", 20, new Vector2(1240, 26), new Vector2(0, 14), UiPalette.YellowTop,
            TextAnchor.MiddleLeft);
        var help = Ui.Label("lblHelp", bar, "EDITOR_HELP", 16, new Vector2(1240, 24), new Vector2(0, -14),
            new Color(0.85f, 0.9f, 1f), TextAnchor.MiddleLeft);
        // The help has to stay on one line, so a long translation shrinks, down to size 10,
        // instead of wrapping.
        help.BestFit = true;
        help.MinFontSize = 10;
        help.Wrap = false;
    }

    /// <summary>
    /// Takes a bare sprite name and adds the common folder itself, so a full path must not be
    /// passed.
    /// </summary>
    internal static Button Button(string name, Transform parent, string sprite, string key, Vector2 size, Vector2 position,
        Color edge, Action click)
    {
        var button = Ui.Button(name, parent, Common + sprite, key, size, position, edge);
        // Caps the font at 42 percent of the button's height and never enlarges it: a height of 54
        // allows 22.68, cut to 22. A button without a text child is left as it is.
        if (button.GetComponentInChildren<Text>() is { } label)
            label.FontSize = (int)Math.Min(label.FontSize, size.Y * 0.42f);
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>
    /// Looks the text up at the moment of the call, so the result does not follow a later change of
    /// language.
    /// </summary>
    internal static string L(string key) => TextManager.Instance.GetLabel(key);
}
