/*
 * Bind looks up the button by name anywhere below the screen, switches it on or off and sets its
 * caption; a screen without one is left untouched.
 */
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>The "btnShowMe" of a screen: shown or hidden, its caption from the label table.</summary>
public static class ShowMeButton
{
    public const string Name = "btnShowMe";

    public static void Bind(Transform screen, bool offered)
    {
        if (FindDeep(screen, Name) is not { } button)
            return;
        button.GameObject.SetActive(offered);
        if (button.GameObject.GetComponentInChildren<Text>(true) is { } caption)
            caption.Value = TextManager.Instance.GetLabel(ShowMe.Label);
    }

    /// <summary>
    /// Searches depth first, so a match inside an earlier child wins over a later sibling; the
    /// parent itself is not tested.
    /// </summary>
    private static Transform? FindDeep(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child;
            if (FindDeep(child, name) is { } found)
                return found;
        }
        return null;
    }
}
