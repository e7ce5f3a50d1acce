/*
 * Builds the rows of the settings pages in code. Each method creates a node under the given
 * parent, hangs its parts on it and returns the control for the caller to wire up, except Binding,
 * which only draws. Nothing is remembered between calls and no change handlers are attached here.
 * Positions are centres measured from the parent's centre, which is why half widths turn up in the
 * layout sums.
 */
using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The rows of the settings pages: choice steppers, loudness sliders, tabs and keycaps.</summary>
internal static class SettingsWidgets
{
    private const string Common = LobbyUi.Common;

    /// <summary>◀ value ▶: a choice row.</summary>
    public static OptionStepper Stepper(string name, Transform parent, Vector2 position, float width = 440)
    {
        var rt = Ui.Node(name, parent, new Vector2(width, 64), position);
        var stepper = rt.GameObject.AddComponent<OptionStepper>();
        var well = Ui.Image("imgWell", rt, Common + "panel_inner", new Vector2(width - 120, 56));
        well.RaycastTarget = false;
        stepper.lblValue = Ui.Label("lblValue", rt, "", 26, new Vector2(width - 140, 48), default, UiPalette.Ink);
        stepper.lblValue.Style = FontStyle.Bold;
        stepper.lblValue.BestFit = true;
        stepper.lblValue.MinFontSize = 14;
        stepper.lblValue.Wrap = false;
        // The buttons sit flush with the row's ends and touch the well: at width 440 their centres
        // are at -190 and 190, so they cover 160 to 220 on each side, and the 320-wide well ends
        // at 160.
        stepper.btnPrev = Ui.IconButton("btnPrev", rt, "back", new Vector2(-width / 2 + 30, 0), 60);
        stepper.btnNext = Ui.IconButton("btnNext", rt, "next", new Vector2(width / 2 - 30, 0), 60);
        return stepper;
    }

    /// <summary>A loudness slider with its percentage at its right.</summary>
    public static (Slider Slider, Text Value) Volume(string name, Transform parent, Vector2 position, float width = 400)
    {
        var rt = Ui.Node(name, parent, new Vector2(width, 40), position);
        Ui.Image(rt, Common + "bar_bg");
        var slider = rt.GameObject.AddComponent<Slider>();
        var fill = Ui.Image("imgFill", rt, Common + "bar_fill", new Vector2(width, 40));
        fill.RaycastTarget = false;
        var handle = Ui.Image("imgHandle", rt, Common + "switch_knob", new Vector2(52, 52));
        handle.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Value = 1f;
        // Swaps the first three characters of the name for "lbl", so "sldMusic" gives "lblMusic";
        // a name shorter than three characters throws. The label hangs on the parent, not on the
        // slider, and nothing here updates it when the value changes.
        var value = Ui.Label("lbl" + name[3..], parent, "100%", 26, new Vector2(90, 40), position + new Vector2(width / 2 + 60, 0),
            UiPalette.Ink);
        value.Style = FontStyle.Bold;
        return (slider, value);
    }

    /// <summary>A tab of the page row; its page shows while it is on.</summary>
    public static Toggle Tab(string name, Transform parent, ToggleGroup group, string caption, Vector2 position, bool on)
    {
        var rt = Ui.Node(name, parent, new Vector2(200, 62), position);
        Ui.Image(rt, Common + "tab_off");
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var onLook = Ui.Image("imgOn", rt, Common + "tab_on", new Vector2(200, 62));
        onLook.RaycastTarget = false;
        LobbyUi.Caption("lblTab", rt, caption, 24, new Vector2(180, 40), new Vector2(0, 3), UiPalette.NavyEdge.WithAlpha(0.7f));
        toggle.Graphic = onLook;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>An action and the keys (or pad controls) for it, drawn as keycaps.</summary>
    public static void Binding(Transform parent, string action, string[] keys, Vector2 position)
    {
        var row = Ui.Node("row" + action.Replace(" ", ""), parent, new Vector2(440, 46), position);
        Ui.Label("lblAction", row, action, 22, new Vector2(170, 40), new Vector2(-130, 0), UiPalette.InkSoft, TextAnchor.MiddleLeft)
            .Style = FontStyle.Bold;
        float x = -40;
        foreach (var key in keys)
        {
            // Sized by the shown text: one character gives 37 and is raised to 46, five give 89.
            float width = MathF.Max(46, Ui.Shown(key).Length * 13 + 24);
            var cap = Ui.Image("imgKey", row, LobbySprites.Main + "keycap", new Vector2(width, 44), new Vector2(x + width / 2, 2));
            cap.RaycastTarget = false;
            var label = Ui.Label("lblKey", cap.RectTransform, key, 18, new Vector2(width - 10, 34), new Vector2(0, 3), UiPalette.Ink);
            label.Style = FontStyle.Bold;
            label.BestFit = true;
            label.Wrap = false;
            // x is the left edge of the next cap. Two one-character caps cover -40 to 6 and 12 to
            // 58; the row never wraps.
            x += width + 6;
        }
    }
}
