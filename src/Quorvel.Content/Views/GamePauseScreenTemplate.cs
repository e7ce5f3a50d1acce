/*
 * Builds the pause card and gives its view the four toggles it reads: two exclusive layout tabs
 * and two independent sound switches. Layout and Switch create the toggles, each as an "off"
 * picture with an "on" picture over it that the toggle controls. Buttons ties the remaining
 * controls to GamePauseScreen methods by name. ShowMeButton is internal because the fail screen's
 * card uses it as well.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>
/// "UI/Popup/GamePauseScreen": the pause card: the control layout (pedals left or right), music and sound
/// switches, home, retry and resume, and the privacy and rating links.
/// </summary>
internal static class GamePauseScreenTemplate
{
    public static GameObject Build()
    {
        var root = StageUi.Root<GamePauseScreen>("GamePauseScreen");
        // The component comes from StageUi.Root; the toggles made further down are stored in its
        // fields, so it has to be fetched before Layout runs.
        var view = root.GameObject.GetComponent<GamePauseScreen>()!;
        StageUi.Dim(root);
        var card = Ui.Image("imgPopup", root, StageUi.Common + "panel", new Vector2(660, 480), new Vector2(0, -6)).RectTransform;
        var title = Ui.Image("imgTitle", card, StageUi.Common + "popup_header", new Vector2(660, 84), new Vector2(0, 198)).RectTransform;
        StageUi.Caption("lblTitle", title, "PAUSE_TITLE", 44, new Vector2(320, 60), new Vector2(0, 4), UiPalette.BlueEdge);
        Layout(card, view);
        view.tgBgMusic = Switch(card, "tgBgMusic", "music", new Vector2(-130, -26));
        view.tgSound = Switch(card, "tgSound", "sound", new Vector2(140, -26));
        Buttons(card);
        return root.GameObject;
    }

    private static void Layout(RectTransform card, GamePauseScreen view)
    {
        Ui.Label("lblLayout", card, "LAYOUT_TITLE", 24, new Vector2(300, 32), new Vector2(0, 132), UiPalette.InkSoft).Style = FontStyle.Bold;
        // Both tabs join this group, which makes them exclusive: turning one on turns the other
        // off.
        var group = Ui.Node("pnlLayout", card, new Vector2(440, 76), new Vector2(0, 80)).GameObject.AddComponent<ToggleGroup>();
        view.tgControlLeft = LayoutTab(group, "tgControlLeft", "LAYOUT_PEDALS_LEFT", new Vector2(-110, 0));
        view.tgControlRight = LayoutTab(group, "tgControlRight", "LAYOUT_PEDALS_RIGHT", new Vector2(110, 0));
    }

    private static Toggle LayoutTab(ToggleGroup group, string name, string caption, Vector2 position)
    {
        var tab = Ui.Node(name, group.Transform, new Vector2(210, 64), position);
        Ui.Image(tab, StageUi.Common + "tab_off");
        var toggle = tab.GameObject.AddComponent<Toggle>();
        // Sibling order is drawing order: the "on" picture covers the "off" one, and the caption
        // added after it stays readable over both. The "on" picture ignores raycasts so that
        // clicks reach the tab underneath.
        var on = Ui.Image("imgOn", tab, StageUi.Common + "tab_on", new Vector2(210, 64));
        on.RaycastTarget = false;
        StageUi.Caption("lbl", tab, caption, 22, new Vector2(190, 40), new Vector2(0, 3), UiPalette.Ink.WithAlpha(0.55f));
        toggle.Graphic = on;
        toggle.Group = group;
        return toggle;
    }

    private static Toggle Switch(RectTransform card, string name, string icon, Vector2 position)
    {
        // The Toggle sits on the inner node, which bears the plain name; the wrapper with the icon
        // is called name + "Row". For tgSound that gives tgSoundRow holding tgSound.
        var row = Ui.Node(name + "Row", card, new Vector2(240, 70), position);
        StageUi.Picture("imgIcon", row, StageUi.Common + "btn_round", new Vector2(64, 64), new Vector2(-70, 0));
        StageUi.Picture("imgGlyph", row, StageUi.Common + "icon_" + icon, new Vector2(36, 36), new Vector2(-70, 2));
        var rt = Ui.Node(name, row, new Vector2(96, 52), new Vector2(30, 0));
        Ui.Image(rt, StageUi.Common + "switch_off");
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var on = Ui.Image("imgOn", rt, StageUi.Common + "switch_on", new Vector2(96, 52));
        on.RaycastTarget = false;
        // Created after imgOn so that it is drawn above it. Its offset of -22 and the Travel of 22
        // below belong together: a 48-wide knob on a 96-wide track can move 24 from the centre, so
        // 22 leaves a margin of 2.
        var knob = StageUi.Picture("imgKnob", rt, StageUi.Common + "switch_knob", new Vector2(48, 48), new Vector2(-22, 0));
        toggle.Graphic = on;
        // The toggle itself only controls its Graphic, so the knob is given to this separate
        // component.
        var look = rt.GameObject.AddComponent<SwitchLook>();
        look.Knob = knob.Transform;
        look.Travel = 22f;
        return toggle;
    }

    private static void Buttons(RectTransform card)
    {
        // The row fits the 660-wide card: home spans -266 to -174, retry -156 to -64 and resume 5
        // to 255. A wider button needs the others moved.
        StageUi.RoundButton("btnHome", card, "home", new Vector2(-220, -132), 92, nameof(GamePauseScreen.GoHome));
        StageUi.RoundButton("btnRetry", card, "retry", new Vector2(-110, -132), 92, nameof(GamePauseScreen.Retry));
        StageUi.Bound(Ui.Button("btnContinue", card, StageUi.Common + "btn_green", "PAUSE_RESUME", new Vector2(250, 96),
            new Vector2(130, -132), UiPalette.GreenEdge), nameof(GamePauseScreen.Continue));
        // The space is tight: the button spans 155 to 325 across and starts at 113 in height,
        // while the layout heading ends at 150 and the tabs end at 112.
        ShowMeButton(card, new Vector2(240, 143), nameof(GamePauseScreen.ShowMeDrive)); // clear of the layout tabs below
        Link(card, "btnPrivacy", "SETTINGS_PRIVACY", new Vector2(-120, -206), nameof(GamePauseScreen.ShowPrivacy));
        Link(card, "btnRate", "SETTINGS_RATE_US", new Vector2(120, -206), nameof(GamePauseScreen.ShowRate));
    }

    /// <summary>"btnShowMe": a small yellow button whose caption the screen sets from the label table.</summary>
    internal static void ShowMeButton(RectTransform card, Vector2 position, string method) =>
        StageUi.Bound(Ui.Button(Game.ShowMeButton.Name, card, StageUi.Common + "btn_yellow", "AUTOPILOT_SHOW_ME", new Vector2(170, 60), position,
            UiPalette.YellowEdge), method);

    /// <summary>
    /// Turns a plain text into a button, with no picture behind it. The text is therefore the
    /// clickable area, which is why it must accept raycasts.
    /// </summary>
    private static void Link(RectTransform card, string name, string caption, Vector2 position, string method)
    {
        var label = Ui.Label(name, card, caption, 22, new Vector2(220, 34), position, UiPalette.BlueBottom);
        label.Style = FontStyle.Bold;
        label.Wrap = false; // one line that shrinks: some languages' words run long
        label.BestFit = true;
        label.MinFontSize = 14;
        label.RaycastTarget = true;
        StageUi.Bound(label.GameObject.AddComponent<Button>(), method);
    }
}
