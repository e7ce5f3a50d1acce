using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Builds UI objects for templates and scenes in a few readable lines.</summary>
internal static class Ui
{
    public static readonly Color ButtonText = Color.White;

    /// <summary>A UI object of <paramref name="size"/> at <paramref name="position"/> (from the parent's centre).</summary>
    public static RectTransform Node(string name, Transform? parent, Vector2 size, Vector2 position = default)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        if (parent is not null)
            rt.SetParent(parent, false);
        rt.Size = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A UI object covering its parent.</summary>
    public static RectTransform Fill(string name, Transform? parent)
    {
        var rt = Node(name, parent, Vector2.Zero);
        rt.Stretch();
        return rt;
    }

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);

    public static Image Image(RectTransform rt, string? sprite, Color? color = null, ImageType type = ImageType.Simple)
    {
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite is null ? null : Sprite(sprite);
        image.Color = color ?? Color.White;
        image.Type = image.Sprite is { } s && s.Border != default && type == ImageType.Simple ? ImageType.Sliced : type;
        return image;
    }

    public static Image Image(string name, Transform parent, string? sprite, Vector2 size, Vector2 position = default,
        Color? color = null) => Image(Node(name, parent, size, position), sprite, color);

    public static Text Label(string name, Transform parent, string value, int fontSize, Vector2 size, Vector2 position = default,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(name, parent, size, position).GameObject.AddComponent<Text>();
        Show(text, value);
        text.FontSize = fontSize;
        text.Color = color ?? UiPalette.Ink;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// Writes <paramref name="value"/> on <paramref name="text"/>: a value that names a label of the label files
    /// shows that label in the player's language (and follows a change of language), any other value as it is.
    /// </summary>
    public static void Show(Text text, string value)
    {
        if (value.Length > 0 && TextManager.Instance.HasLabel(value))
            LabelCaption.Show(text, value);
        else
            text.Value = value;
    }

    /// <summary>The text <paramref name="value"/> shows as: its label when it names one.</summary>
    public static string Shown(string value) =>
        value.Length > 0 && TextManager.Instance.HasLabel(value) ? TextManager.Instance.GetLabel(value) : value;

    /// <summary>A sprite button with a white, outlined caption ("lbl" + the name without "btn").</summary>
    public static Button Button(string name, Transform parent, string sprite, string caption, Vector2 size, Vector2 position,
        Color outline)
    {
        var rt = Node(name, parent, size, position);
        Image(rt, sprite);
        var button = rt.GameObject.AddComponent<Button>();
        if (caption.Length > 0)
        {
            var label = Label("lbl" + name.Replace("btn", ""), rt, caption, 34, size - new Vector2(24, 20), new Vector2(0, 3), ButtonText);
            label.Style = FontStyle.Bold;
            label.OutlineColor = outline;
            label.OutlineWidth = 2.5f;
            label.BestFit = true;
        }
        return button;
    }

    /// <summary>A round icon button (a sprite button with an icon on it).</summary>
    public static Button IconButton(string name, Transform parent, string icon, Vector2 position, float size = 88)
    {
        var rt = Node(name, parent, new Vector2(size), position);
        Image(rt, "Sprites/02_common/btn_round");
        Image("imgIcon", rt, "Sprites/02_common/icon_" + icon, new Vector2(size * 0.55f), new Vector2(0, size * 0.04f));
        return rt.GameObject.AddComponent<Button>();
    }
}
