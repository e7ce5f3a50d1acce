/*
 * Adds components to an object and searches for them on it, below it and above it. Both public
 * ways of adding end in one private method, which links the component, lists it and lets Lifecycle
 * wake it if the object is active. Searches read component lists in order and pass over destroyed
 * entries. Without includeInactive the tree searches skip inactive objects, but only those with a
 * scene, so a detached template can still be searched.
 */
namespace Quorvel.Platform;

public sealed partial class GameObject
{
    /// <summary>Adds a component; on an active object it is awoken and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete Component type.", nameof(type));
        // Activator needs a public parameterless constructor and throws without one; the generic
        // overload has the compiler check this through new().
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one Transform; it is created with the object.");
        // Attached and listed before activation, because Lifecycle reads the component's
        // GameObject, and an awake hook can then already find the component here. On an inactive
        // object nothing runs until Lifecycle.Activate.
        component.Attach(this);
        _components.Add(component);
        if (_activeInHierarchy)
            Lifecycle.ActivateComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The destroyed check matters because DestroyImmediate on an object leaves its components
        // in this list.
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed)
                return match;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        return list.ToArray();
    }

    /// <summary>First match on this object or any descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ending here skips the whole subtree, since nothing below an inactive object is active.
        if (!includeInactive && !_activeInHierarchy && Scene is not null)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>First match on this object or any ancestor.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            // Continues instead of stopping, because an ancestor of an inactive object can itself
            // be active.
            if (!includeInactive && !go._activeInHierarchy && go.Scene is not null)
                continue;
            var found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null)
            return;
        CollectOwn(into);
        foreach (var child in Transform.ChildList)
            child.GameObject.CollectInChildren(into, includeInactive);
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed)
                into.Add(match);
    }
}
