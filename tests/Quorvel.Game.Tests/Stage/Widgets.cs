using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game.Tests;

/// <summary>
/// Builds test templates from widget paths: each missing part of a path becomes a UI object, and the last
/// one gets the component its name's prefix asks for ("img" an image, "lbl"/"txt" a text, "btn" a button).
/// </summary>
internal static class Widgets
{
    public static GameObject Root<T>(string name) where T : ViewBase, new()
    {
        var root = ViewFixture.View<T>(name);
        ((RectTransform)root.Transform).Size = new Vector2(1280, 720);
        return root;
    }

    public static GameObject Add(GameObject root, string path)
    {
        var parent = root.Transform;
        foreach (var part in path.Split('/'))
            parent = parent.Find(part) ?? ViewFixture.Child(part, parent, new Vector2(100, 100), Vector2.Zero);
        var go = parent.GameObject;
        if (go.GetComponent<Graphic>() is null && go.GetComponent<Button>() is null)
            Dress(go);
        return go;
    }

    public static T Add<T>(GameObject root, string path) where T : Component, new() =>
        Add(root, path).GetComponent<T>() ?? Add(root, path).AddComponent<T>();

    private static void Dress(GameObject go)
    {
        string name = go.Name;
        if (name.StartsWith("img", StringComparison.Ordinal))
            go.AddComponent<Image>();
        else if (name.StartsWith("lbl", StringComparison.Ordinal) || name.StartsWith("txt", StringComparison.Ordinal))
            go.AddComponent<Text>();
        else if (name.StartsWith("btn", StringComparison.Ordinal))
        {
            go.AddComponent<Image>();
            go.AddComponent<Button>();
        }
    }
}
