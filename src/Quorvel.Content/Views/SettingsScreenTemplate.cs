/*
 * Assembles the settings window and fills its GAME page; the other pages come from further parts
 * of the same class. Build creates the tab row, then one node per page, and passes each node to
 * the method that fills it. Tabs and pages end up in two arrays of the view that correspond by
 * index. Controls are stored in the view's fields, and no behaviour is attached to them here.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/SettingsScreen": a window with five pages under a tab row. GAME holds the control layout, the
/// music and effects switches, the language and the privacy, rating and save-folder buttons; DISPLAY,
/// AUDIO and CONTROLS hold the desktop's window, loudness and bindings; PLAYER the name and flag opponents see.
/// </summary>
internal static partial class SettingsScreenTemplate
{
    private const string Common = LobbyUi.Common;
    /// <summary>
    /// The order must match the pages array in Build, because tab i stands for page i. Each key is
    /// the tab's caption and also, after "tgl", its object name.
    /// </summary>
    private static readonly string[] _tabs = ["SETTINGS_TAB_GAME", "SETTINGS_TAB_DISPLAY", "SETTINGS_TAB_AUDIO", "SETTINGS_TAB_CONTROLS", "SETTINGS_PLAYER"];

    public static GameObject Build()
    {
        var (root, view) = LobbyUi.ViewRoot<SettingsScreen>("SettingsScreen");
        LobbyUi.Dim(root);
        var panel = LobbyUi.Window("imgPanel", root, new Vector2(1060, 640), "SETTINGS_TITLE", new Vector2(0, -22));
        view.btnContinue = LobbyUi.Close("btnContinue", panel);
        var tabRow = Ui.Node("Tabs", panel, new Vector2(880, 64), new Vector2(0, 226));
        var group = tabRow.GameObject.AddComponent<ToggleGroup>();
        // Tabs are centred from -400 to 400 in steps of 200, which fills the row with five; a
        // sixth would need a new spacing. Only index 0, GAME, starts selected.
        view.tabs = _tabs.Select((t, i) => SettingsWidgets.Tab("tgl" + t, tabRow, group, t, new Vector2(-400 + i * 200, 0), i == 0))
            .ToArray();
        // The pages all occupy the same rectangle, so just one of them should be visible at a
        // time.
        view.pages =
        [
            GamePage(Page("pnlGame", panel), view), DisplayPage(Page("pnlDisplay", panel), view),
            AudioPage(Page("pnlAudio", panel), view), ControlsPage(Page("pnlControls", panel)),
            PlayerPage(Page("pnlPlayer", panel), view),
        ];
        // Gives the PLAYER tab a LabelCaption as well. It is found as the last tab and through its
        // child "lblTab": a tab added behind it would be picked instead, and a renamed child would
        // end in a null reference.
        Keyed(view.tabs[^1].Transform.Find("lblTab")!.GameObject.GetComponent<Text>()!, "SETTINGS_PLAYER");
        return root.GameObject;
    }

    private static RectTransform Page(string name, RectTransform panel) => Ui.Node(name, panel, new Vector2(980, 480), new Vector2(0, -44));

    private static GameObject GamePage(RectTransform page, SettingsScreen view)
    {
        LobbyUi.RowLabel("lblLayout", page, "LAYOUT_TITLE", new Vector2(-300, 170));
        // This group sits on the page and is separate from the one on the tab row, so choosing a
        // layout does not affect the selected tab.
        var group = page.GameObject.AddComponent<ToggleGroup>();
        // as the HUD lays them out: LEFT (control type 0) puts the pedals left and the wheel right
        view.tgControlLeft = Layout("LayoutLeft", page, group, "LAYOUT_PEDALS_LEFT", new Vector2(-10, 170), pedalsLeft: true);
        view.tgControlRight = Layout("LayoutRight", page, group, "LAYOUT_PEDALS_RIGHT", new Vector2(300, 170), pedalsLeft: false);
        SoundRow(page, "music", "SETTINGS_MUSIC", new Vector2(-440, 50), out var music);
        SoundRow(page, "sound", "SETTINGS_SOUND", new Vector2(60, 50), out var sound);
        (view.tgBgMusic, view.tgSound) = (music, sound);
        LobbyUi.RowLabel("lblLanguage", page, "SETTINGS_LANGUAGE", new Vector2(-300, -50));
        view.stpLanguage = SettingsWidgets.Stepper("stpLanguage", page, new Vector2(150, -50), 480);
        // The three buttons are 270 wide and 310 apart, which leaves gaps of 40.
        view.btnPrivacy = LobbyUi.IconCaptionButton("btnPrivacy", page, Common + "btn_blue", "privacy", "SETTINGS_PRIVACY", new Vector2(270, 84),
            new Vector2(-310, -160), UiPalette.BlueEdge, 28);
        view.btnRate = LobbyUi.IconCaptionButton("btnRate", page, Common + "btn_yellow", "star", "SETTINGS_RATE_US", new Vector2(270, 84),
            new Vector2(0, -160), UiPalette.YellowEdge, 28);
        view.btnSaveFolder = LobbyUi.IconCaptionButton("btnSaveFolder", page, Common + "btn_navy", "folder", "SETTINGS_SAVE_FOLDER",
            new Vector2(270, 84), new Vector2(310, -160), UiPalette.NavyEdge, 26);
        view.lblSaveFolder = Ui.Label("lblSaveFolder", page, "", 16, new Vector2(900, 26), new Vector2(0, -222), UiPalette.InkSoft);
        // A folder path can be long, so it is kept on one line and shrunk to the width of 900.
        view.lblSaveFolder.Wrap = false;
        view.lblSaveFolder.BestFit = true;
        return page.GameObject;
    }

    /// <summary>A layout card: the pedals on one side, the wheel on the other.</summary>
    private static Toggle Layout(string name, RectTransform page, ToggleGroup group, string caption, Vector2 position, bool pedalsLeft)
    {
        var rt = Ui.Node(name, page, new Vector2(280, 124), position);
        Ui.Image(rt, Common + "tab_off");
        var toggle = rt.GameObject.AddComponent<Toggle>();
        // The lit look covers the unlit card at the same size. As the toggle's Graphic it shows
        // only while the toggle is on, and otherwise the card beneath is seen.
        var onLook = Ui.Image("imgOn", rt, Common + "tab_on", new Vector2(280, 124));
        onLook.RaycastTarget = false;
        toggle.Graphic = onLook;
        // With the pedals left, side is 1: the wheel goes to 86, the accelerator to -76 and the
        // brake to -112. With the pedals right, each x changes sign, so the brake stays on the
        // outer side in both cards.
        float side = pedalsLeft ? 1 : -1; // the wheel's side
        Ui.Image("imgWheel", rt, "Sprites/01_ingame/handle", new Vector2(66, 66), new Vector2(side * 86, 10)).RaycastTarget = false;
        Ui.Image("imgPedal", rt, "Sprites/01_ingame/pedal_accel", new Vector2(28, 52), new Vector2(-side * 76, 10)).RaycastTarget = false;
        Ui.Image("imgBrake", rt, "Sprites/01_ingame/pedal_brake", new Vector2(40, 40), new Vector2(-side * 112, 4)).RaycastTarget = false;
        LobbyUi.Caption("lblLayout", rt, caption, 26, new Vector2(250, 34), new Vector2(0, -36), UiPalette.NavyEdge.WithAlpha(0.7f));
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// Badge, label and switch are placed relative to one position, at offsets 0, 160 and 330. From
    /// x = -440 they stand at -440, -280 and -110, which keeps them clear of the second row
    /// starting at 60.
    /// </summary>
    private static void SoundRow(RectTransform page, string icon, string caption, Vector2 position, out Toggle toggle)
    {
        var badge = Ui.Image("img" + caption, page, Common + "btn_round", new Vector2(64, 64), position);
        badge.RaycastTarget = false;
        Ui.Image("imgIcon", badge.RectTransform, Common + "icon_" + icon, new Vector2(38, 38), new Vector2(0, 2)).RaycastTarget = false;
        LobbyUi.RowLabel("lbl" + caption, page, caption, position + new Vector2(160, 0), 200);
        toggle = LobbyUi.Switch("tg" + caption, page, position + new Vector2(330, 0));
    }
}
