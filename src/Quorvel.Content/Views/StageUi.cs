using System.Numerics;
using Quorvel.Game;
using Quorvel.Platform;

namespace Quorvel.Content;

/// <summary>Building blocks the stage views share: view roots, dim layers, outlined captions, bound buttons.</summary>
internal static class StageUi
{
    public const string Common = "Sprites/02_common/";

    /// <summary>A full-screen view root on the UI layer with its view component.</summary>
    public static RectTransform Root<T>(string name) where T : ViewBase, new()
    {
        var root = Ui.Fill(name, null);
        root.GameObject.Layer = Layers.UI;
        root.GameObject.AddComponent<T>();
        return root;
    }

    /// <summary>The dark veil behind a popup; it also keeps taps from reaching what lies below.</summary>
    public static Image Dim(RectTransform root, float alpha = 0.62f)
    {
        var veil = Ui.Image(Ui.Fill("imgBg", root), null, new Color(0.04f, 0.07f, 0.12f, alpha));
        veil.GameObject.AddComponent<ModalPanel>(); // not the scene behind either
        return veil;
    }

    /// <summary>A bold white caption with a coloured outline, sized to fit.</summary>
    public static Text Caption(string name, Transform parent, string value, int size, Vector2 box, Vector2 position,
        Color outline, Color? color = null)
    {
        var label = Ui.Label(name, parent, value, size, box, position, color ?? Color.White);
        label.Style = FontStyle.Bold;
        label.OutlineColor = outline;
        label.OutlineWidth = size / 12f;
        label.BestFit = true;
        label.Wrap = false;
        return label;
    }

    /// <summary>A sprite button whose click calls <paramref name="method"/> on its view.</summary>
    public static Button Bound(Button button, string method)
    {
        button.GameObject.AddComponent<ButtonMessage>().Method = method;
        return button;
    }

    /// <summary>A round icon button whose click calls <paramref name="method"/> on its view.</summary>
    public static Button RoundButton(string name, Transform parent, string icon, Vector2 position, float size, string? method)
    {
        var button = Ui.IconButton(name, parent, icon, position, size);
        button.Transform.Find("imgIcon")!.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        return method is null ? button : Bound(button, method);
    }

    /// <summary>An image that takes no taps.</summary>
    public static Image Picture(string name, Transform parent, string? sprite, Vector2 size, Vector2 position = default,
        Color? color = null)
    {
        var image = Ui.Image(name, parent, sprite, size, position, color);
        image.RaycastTarget = false;
        image.PreserveAspect = image.Type == ImageType.Simple;
        return image;
    }

    /// <summary>A scale-in pop that ends by telling the screen (the entry animations of the result screens).</summary>
    public static Animation Pop(GameObject target, float length = 0.35f, bool hidden = true)
    {
        var clip = new AnimationClip("pop")
            .Scale("", (0f, Vector3.Zero), (length * 0.7f, new Vector3(1.18f)), (length, Vector3.One))
            .Event(length, nameof(EntryAnimationEnd.OnEntryEnd));
        target.AddComponent<EntryAnimationEnd>();
        var animation = target.AddComponent<Animation>();
        animation.Clip = clip;
        animation.PlayAutomatically = false;
        if (hidden)
            target.Transform.LocalScale = Vector3.Zero;
        return animation;
    }
}
