/*
 * Static searches over the current engine's loaded scenes. Scenes, then roots, then each tree
 * depth first are visited in list order, so with duplicates the first in that order wins. The
 * component searches reuse the per-object methods, while the name searches walk the transforms
 * here. A miss gives null or an empty array.
 */
namespace Quorvel.Platform;

public sealed partial class GameObject
{
    /// <summary>
    /// Finds an active object by name in every loaded scene; a name with slashes is a path from a root
    /// ("Canvas/pnlBtns/btnPause"). Returns null when nothing matches.
    /// </summary>
    public static GameObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Any slash selects path lookup: "/Canvas" gives 0 here, is trimmed to "Canvas" and so
        // matches only roots, while "Canvas" gives -1 and matches at any depth.
        int slash = name.IndexOf('/');
        foreach (var scene in Engine.Current.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootList)
            {
                var found = slash < 0 ? FindActiveByName(root, name) : FindByPath(root, name, slash);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var scene in Engine.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootList)
                foreach (var t in root.GetComponentsInChildren<Transform>())
                    if (t.GameObject.Tag == tag)
                        return t.GameObject;
        return null;
    }

    /// <summary>First live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Engine.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found is not null)
                    return found;
            }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in Engine.Current.Scenes.LoadedScenes)
            foreach (var root in scene.RootList)
                root.CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private static GameObject? FindActiveByName(GameObject node, string name)
    {
        // Skips the subtree too, as descendants of an inactive object are inactive.
        if (!node._activeInHierarchy)
            return null;
        if (node.Name == name)
            return node;
        foreach (var child in node.Transform.ChildList)
        {
            var found = FindActiveByName(child.GameObject, name);
            if (found is not null)
                return found;
        }
        return null;
    }

    private static GameObject? FindByPath(GameObject root, string path, int slash)
    {
        var trimmed = path.TrimStart('/');
        // The index is recomputed because trimming shifts it. "Canvas/pnlBtns/btnPause" splits
        // into root "Canvas" and "pnlBtns/btnPause" for Transform.Find.
        slash = trimmed.IndexOf('/');
        var first = slash < 0 ? trimmed : trimmed[..slash];
        if (root.Name != first)
            return null;
        var target = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
        // Checking the target alone is enough: it is active in the hierarchy only if its ancestors
        // are.
        return target is { GameObject._activeInHierarchy: true } ? target.GameObject : null;
    }
}
