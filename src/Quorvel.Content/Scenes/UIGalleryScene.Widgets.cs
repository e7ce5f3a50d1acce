/*
 * Builds the left column of the gallery: six cards of buttons, toggles, fills, flags and extras.
 * BuildWidgets creates each card through Section and passes it to the method that fills it. User
 * input comes back through listeners, which end in Report, so each click or switch shows in the
 * log and the status line.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

internal static partial class UIGalleryScene
{
    private const string Common = "Sprites/02_common/";

    /// <summary>
    /// The cards stack by hand: each y is a centre, so a card 112 high at 292 spans 236 to 348, and
    /// the next, 96 high at 184, ends at 232. Changing one height means moving its neighbours.
    /// </summary>
    private static void BuildWidgets(RectTransform page)
    {
        Buttons(Section("pnlButtons", page, "BUTTONS", new Vector2(620, 112), new Vector2(-320, 292)));
        Icons(Section("pnlIcons", page, "ICON BUTTONS", new Vector2(620, 96), new Vector2(-320, 184)));
        Toggles(Section("pnlToggles", page, "TOGGLES AND TOGGLE GROUP", new Vector2(620, 100), new Vector2(-320, 84)));
        Fills(Section("pnlFills", page, "FILLS, ITEMS AND LABELS", new Vector2(620, 116), new Vector2(-320, -30)));
        Grid(Section("pnlGrid", page, "GRID LAYOUT (START CORNER 0)", new Vector2(620, 124), new Vector2(-320, -154)));
        Extras(Section("pnlExtras", page, "CANVAS GROUP, TITLES, VIEWS", new Vector2(620, 120), new Vector2(-320, -284)));
    }

    private static void Buttons(RectTransform card)
    {
        (string Sprite, string Caption, Color Edge)[] buttons =
        [
            ("btn_green", "PLAY", UiPalette.GreenEdge), ("btn_blue", "SHOP", UiPalette.BlueEdge), ("btn_red", "QUIT", UiPalette.RedEdge),
            ("btn_yellow", "GOLD", UiPalette.YellowEdge), ("btn_gray", "LOCKED", UiPalette.GrayEdge),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Declared inside the loop, so each click listener captures its own caption.
            var (sprite, caption, edge) = buttons[i];
            var button = Ui.Button("btn" + caption, card, Common + sprite, caption, new Vector2(112, 64),
                new Vector2(-240 + i * 120, -12), edge);
            button.OnClick.AddListener(() => Report(caption + " clicked"));
            button.Interactable = caption != "LOCKED";
        }
    }

    private static void Icons(RectTransform card)
    {
        string[] icons = ["pause", "play", "settings", "home", "retry", "close", "sound", "music", "camera"];
        for (int i = 0; i < icons.Length; i++)
        {
            // One string serves as object name, icon name and report text. The copy matters: a
            // listener reading icons[i] would see i after the loop, past the end of the array.
            var name = icons[i];
            Ui.IconButton("btn" + name, card, name, new Vector2(-264 + i * 66, -10), 58).OnClick
                .AddListener(() => Report(name + " clicked"));
        }
    }

    private static void Toggles(RectTransform card)
    {
        for (int i = 0; i < 2; i++)
            Switch(card, new Vector2(-244 + i * 100, -12), i == 0);
        var check = Ui.Node("tglCheck", card, new Vector2(48, 48), new Vector2(-76, -12));
        Ui.Image(check, Common + "checkbox");
        var toggle = check.GameObject.AddComponent<Toggle>();
        toggle.Graphic = Ui.Image("imgCheck", check, Common + "checkmark", new Vector2(48, 48));
        // Set before the listener is added, so building the page reports nothing; Switch and Tab
        // keep the same order.
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(on => Report("Check " + (on ? "on" : "off")));
        // The group sits on the card itself and joins only the three tabs, as the switches and the
        // check box never set Group.
        var group = card.GameObject.AddComponent<ToggleGroup>();
        string[] tabs = ["STAGE", "TIMED", "MULTI"];
        for (int i = 0; i < tabs.Length; i++)
            Tab(card, group, tabs[i], new Vector2(30 + i * 96, -12), i == 0);
    }

    private static void Switch(RectTransform card, Vector2 position, bool on)
    {
        var rt = Ui.Node("tglSwitch", card, new Vector2(88, 48), position);
        Ui.Image(rt, Common + "switch_off");
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var onLook = Ui.Image("imgOn", rt, Common + "switch_on", new Vector2(88, 48));
        // Lets clicks pass through to the root image, which belongs to the toggle.
        onLook.RaycastTarget = false;
        // Added last to lie above both looks. Its start side comes from the on argument, because
        // the listener that moves it is not attached yet.
        Ui.Image("imgKnob", rt, Common + "switch_knob", new Vector2(44, 44), new Vector2(on ? 20 : -20, 0)).RaycastTarget = false;
        toggle.Graphic = onLook;
        toggle.IsOn = on;
        var knob = rt.Find("imgKnob")!;
        toggle.OnValueChanged.AddListener(value =>
        {
            knob.LocalPosition = new Vector3(value ? 20 : -20, 0, 0);
            Report("Switch " + (value ? "on" : "off"));
        });
    }

    private static void Tab(RectTransform card, ToggleGroup group, string caption, Vector2 position, bool on)
    {
        var rt = Ui.Node("tgl" + caption, card, new Vector2(92, 52), position);
        Ui.Image(rt, Common + "tab_off");
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var onLook = Ui.Image("imgOn", rt, Common + "tab_on", new Vector2(92, 52));
        onLook.RaycastTarget = false;
        var label = Ui.Label("lbl", rt, caption, 20, new Vector2(84, 40), new Vector2(0, 2), Color.White);
        label.Style = FontStyle.Bold;
        label.OutlineColor = UiPalette.Ink.WithAlpha(0.6f);
        label.OutlineWidth = 1.5f;
        toggle.Graphic = onLook;
        // Joined before IsOn is set, so the group already knows the tab when its first state
        // arrives.
        toggle.Group = group;
        toggle.IsOn = on;
        // Picking a tab also turns the previous one off; reporting only true values gives one
        // message per pick.
        toggle.OnValueChanged.AddListener(value => { if (value) Report(caption + " tab"); });
    }
}
