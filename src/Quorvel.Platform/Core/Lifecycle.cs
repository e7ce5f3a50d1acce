/*
 * Moves components between states and runs their hooks, keeping the flags in State, the engine's
 * tick registration and the hooks in step. GameObject calls in when its active state changes or a
 * component is added or destroyed. Flags change before the matching hook runs, so a hook that
 * re-enters finds the new state and does not repeat the transition.
 */
namespace Quorvel.Platform;

/// <summary>The transitions of a component's life: awake, enable, disable, destroy.</summary>
internal static class Lifecycle
{
    public static void Activate(GameObject go)
    {
        // A component added by a hook is missing from this copy, but AddComponent has already
        // activated it.
        foreach (var component in go.ComponentList.ToArray())
        {
            if (!go.ActiveInHierarchy)
                return; // a hook deactivated the object again
            ActivateComponent(component);
        }
    }

    public static void ActivateComponent(Component component)
    {
        if (component.IsDestroyed || component is Transform)
            return;
        if (!component.State.HasFlag(ComponentState.Awoken))
        {
            component.State |= ComponentState.Awoken;
            component.InvokeAwake();
        }
        // Checked after awake, because that hook may disable or destroy the component or
        // deactivate the object.
        if (component.Enabled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
            Enable(component);
    }

    public static void Deactivate(GameObject go)
    {
        foreach (var component in go.ComponentList.ToArray())
        {
            if (component.State.HasFlag(ComponentState.Enabled))
                Disable(component);
            // Also reached for disabled components; disabling alone leaves coroutines running.
            component.StopAllCoroutines();
        }
    }

    public static void OnEnabledChanged(Component component)
    {
        if (component.Enabled)
            ActivateComponent(component);
        else if (component.State.HasFlag(ComponentState.Enabled))
            Disable(component);
    }

    public static void Destroy(Component component)
    {
        if (component.IsDestroyed)
            return;
        // Disabling first makes the disable hook precede the destroy hook. A component that was
        // never awoken gets no destroy hook.
        if (component.State.HasFlag(ComponentState.Enabled))
            Disable(component);
        component.StopAllCoroutines();
        bool wasAwoken = component.State.HasFlag(ComponentState.Awoken);
        component.State |= ComponentState.Destroyed;
        if (wasAwoken)
            component.InvokeOnDestroy();
    }

    private static void Enable(Component component)
    {
        if (component.State.HasFlag(ComponentState.Enabled))
            return;
        component.State |= ComponentState.Enabled;
        var ticks = Engine.Current.Ticks;
        ticks.Register(component);
        // Start is queued once: disabling and enabling again while it is pending, or after it ran,
        // adds no second entry.
        if ((component.State & (ComponentState.Started | ComponentState.StartPending)) == 0)
        {
            component.State |= ComponentState.StartPending;
            ticks.QueueStart(component);
        }
        component.InvokeOnEnable();
    }

    private static void Disable(Component component)
    {
        component.State &= ~ComponentState.Enabled;
        Engine.Current.Ticks.Unregister(component);
        component.InvokeOnDisable();
    }
}
