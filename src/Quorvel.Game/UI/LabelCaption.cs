using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Marks a template's caption with the key of its label, so the view shows it in the current language.</summary>
public sealed class LabelCaption : Component
{
    public string Key = "";

    /// <summary>Writes the label of every marked caption under <paramref name="root"/>, inactive ones included.</summary>
    public static void ShowAll(Transform root)
    {
        foreach (var caption in root.GameObject.GetComponentsInChildren<LabelCaption>(true))
            if (caption.GameObject.GetComponent<Text>() is { } text && caption.Key.Length > 0)
                text.Value = TextManager.Instance.GetLabel(caption.Key);
    }
}
