using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>The building blocks the lobby's view templates share: windows, counters, captions and icon buttons.</summary>
internal static class LobbyUi
{
    public const string Common = "Sprites/02_common/";

    /// <summary>A view's root covering the screen, on the UI layer, with its view component.</summary>
    public static (RectTransform Root, T View) ViewRoot<T>(string name) where T : Component, new()
    {
        var root = Ui.Fill(name, null);
        root.GameObject.Layer = Layers.UI;
        return (root, root.GameObject.AddComponent<T>());
    }

    /// <summary>The darkened screen behind a popup; it also keeps taps from reaching what is behind.</summary>
    public static Image Dim(RectTransform root, float alpha = 0.62f) => StageUi.Dim(root, alpha);

    /// <summary>A white card with a yellow title ribbon over its top edge.</summary>
    public static RectTransform Window(string name, Transform parent, Vector2 size, string title, Vector2 position = default)
    {
        var panel = Ui.Image(name, parent, Common + "panel", size, position).RectTransform;
        var ribbon = Ui.Image("imgRibbon", panel, LobbySprites.Main + "ribbon", new Vector2(MathF.Max(300, Ui.Shown(title).Length * 26 + 120), 76),
            new Vector2(0, size.Y / 2 - 4));
        ribbon.RaycastTarget = false;
        Caption("lblTitle", ribbon.RectTransform, title, 36, new Vector2(ribbon.RectTransform.Size.X - 40, 56), new Vector2(0, 4),
            UiPalette.YellowEdge);
        return panel;
    }

    /// <summary>The round close button at a window's top right corner.</summary>
    public static Button Close(string name, RectTransform panel)
    {
        var size = panel.Size;
        var button = Ui.IconButton(name, panel, "close", new Vector2(size.X / 2 - 18, size.Y / 2 - 18), 76);
        button.GameObject.GetComponent<Image>()!.Sprite = Ui.Sprite(LobbySprites.Main + "btn_round_red");
        return button;
    }

    /// <summary>A bold white label with a coloured outline, as on the buttons.</summary>
    public static Text Caption(string name, Transform parent, string value, int fontSize, Vector2 size, Vector2 position,
        Color outline, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = Ui.Label(name, parent, value, fontSize, size, position, Color.White, alignment);
        label.Style = FontStyle.Bold;
        label.OutlineColor = outline;
        label.OutlineWidth = fontSize >= 30 ? 2.5f : 1.8f;
        label.BestFit = true;
        label.MinFontSize = Math.Max(10, fontSize / 2);
        label.Wrap = false;
        return label;
    }

    /// <summary>A dark pill with an icon at its left and a value: the gold, star and shield counters.</summary>
    public static Text Counter(string name, Transform parent, string icon, Vector2 position, float width, string sample)
    {
        var pill = Ui.Image(name, parent, LobbySprites.Main + "pill", new Vector2(width, 58), position).RectTransform;
        Ui.Image("imgIcon", pill, icon, new Vector2(50, 50), new Vector2(-width / 2 + 30, 1)).RaycastTarget = false;
        var value = Caption("lblValue", pill, sample, 28, new Vector2(width - 76, 44), new Vector2(22, 0), UiPalette.NavyEdge);
        return value;
    }

    /// <summary>A round icon button with a small caption under it.</summary>
    public static Button LabelledIcon(string name, Transform parent, string icon, string caption, Vector2 position, float size = 84)
    {
        var button = Ui.IconButton(name, parent, icon, position, size);
        Caption("lblCaption", button.Transform, caption, 16, new Vector2(size + 24, 22), new Vector2(0, -size / 2 - 6), UiPalette.NavyEdge);
        return button;
    }

    /// <summary>A sprite button with an icon at its left and a caption.</summary>
    public static Button IconCaptionButton(string name, Transform parent, string sprite, string icon, string caption, Vector2 size,
        Vector2 position, Color edge, int fontSize = 34)
    {
        var button = Ui.Button(name, parent, sprite, "", size, position, edge);
        float iconSize = MathF.Min(size.Y * 0.55f, 52);
        var iconAt = new Vector2(-size.X / 2 + iconSize / 2 + 22, 4);
        Ui.Image("imgIcon", button.Transform, Common + "icon_" + icon, new Vector2(iconSize), iconAt).RaycastTarget = false;
        Caption("lbl" + name.Replace("btn", ""), button.Transform, caption, fontSize, new Vector2(size.X - iconSize - 50, size.Y - 26),
            new Vector2(iconSize / 2 + 6, 4), edge);
        return button;
    }

    /// <summary>A toggle drawn as an on/off switch with a sliding knob.</summary>
    public static Toggle Switch(string name, Transform parent, Vector2 position)
    {
        var rt = Ui.Node(name, parent, new Vector2(96, 52), position);
        Ui.Image(rt, Common + "switch_off");
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var onLook = Ui.Image("imgOn", rt, Common + "switch_on", new Vector2(96, 52));
        onLook.RaycastTarget = false;
        toggle.Graphic = onLook;
        var knob = Ui.Image("imgKnob", rt, Common + "switch_knob", new Vector2(48, 48), new Vector2(-22, 0));
        knob.RaycastTarget = false;
        rt.GameObject.AddComponent<SwitchKnob>();
        return toggle;
    }

    /// <summary>A row caption at the left of a settings page.</summary>
    public static Text RowLabel(string name, Transform parent, string value, Vector2 position, float width = 300) =>
        Ui.Label(name, parent, value, 26, new Vector2(width, 40), position, UiPalette.Ink, TextAnchor.MiddleLeft) is var label
            ? Bold(label)
            : label;

    private static Text Bold(Text label)
    {
        label.Style = FontStyle.Bold;
        label.BestFit = true;
        label.MinFontSize = 14;
        label.Wrap = false;
        return label;
    }
}
