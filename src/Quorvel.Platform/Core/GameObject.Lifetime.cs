using System.Numerics;

namespace Quorvel.Platform;

public sealed partial class GameObject
{
    /// <summary>
    /// Clones <paramref name="original"/> (a template or a live object) under <paramref name="parent"/>,
    /// or as a root of the active scene. References inside the copied tree point at the copies.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ArgumentException($"Cannot instantiate destroyed object '{original.Name}'.", nameof(original));
        var copy = ObjectCloner.Clone(original);
        copy.Place(parent, worldPositionStays);
        return copy;
    }

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.Place(parent, false);
        if (parent is not null)
            copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>Clones the object that <paramref name="original"/> sits on and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : Component
    {
        var source = original.GameObject;
        var index = source.ComponentList.ToList().IndexOf(original);
        var copy = Instantiate(source, parent, worldPositionStays);
        return (T)copy.ComponentList[index];
    }

    /// <summary>Destroys an object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(GameObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (delaySeconds > 0f)
            Engine.Current.DestroyLater(target, delaySeconds);
        else
        {
            target.IsDestroyPending = true;
            Engine.Current.QueueDestroy(target);
        }
    }

    public static void Destroy(Component? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform t)
            Destroy(t.GameObject);
        else
            Engine.Current.QueueDestroy(target);
    }

    /// <summary>Destroys at once: hooks run now and the object leaves its parent and scene.</summary>
    public static void DestroyImmediate(GameObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target._activeInHierarchy)
        {
            target._activeSelf = false;
            target.RefreshActiveInHierarchy();
        }
        foreach (var child in target.Transform.ChildList.ToArray())
            DestroyImmediate(child.GameObject);
        foreach (var component in target._components.ToArray())
            Lifecycle.Destroy(component);
        target.DetachFromParentOrScene();
        target.IsDestroyed = true;
        target.Scene = null;
    }

    public static void DestroyImmediate(Component? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        if (target is Transform t)
        {
            DestroyImmediate(t.GameObject);
            return;
        }
        Lifecycle.Destroy(target);
        target.GameObject._components.Remove(target);
    }

    /// <summary>Moves a root object into the scene that survives scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target)
    {
        var root = target.Transform.Root.GameObject;
        var persistent = Engine.Current.Scenes.PersistentScene;
        if (root.Scene == persistent)
            return;
        root.DetachFromParentOrScene();
        root.AttachAsRoot(persistent);
    }

    private void Place(Transform? parent, bool worldPositionStays)
    {
        if (parent is null)
        {
            AttachAsRoot(Engine.Current.Scenes.ActiveScene);
        }
        else
        {
            if (worldPositionStays)
            {
                var pose = (Transform.LocalPosition, Transform.LocalRotation);
                parent.AdoptChild(Transform);
                Transform.SetPositionAndRotation(pose.LocalPosition, pose.LocalRotation);
            }
            else
                parent.AdoptChild(Transform);
            SetScene(parent.GameObject.Scene);
        }
        RefreshActiveInHierarchy();
    }
}
