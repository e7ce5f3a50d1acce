namespace Quorvel.Platform;

/// <summary>
/// Delivers one side of a notification: to every component of the collider's object, and to those of
/// its body's object when the collider sits on a child. Objects that are inactive or gone are skipped.
/// </summary>
internal static class PhysicsNotifier
{
    [ThreadStatic] private static List<Component>? _targets;

    public static void Trigger(ContactPhase phase, Collider self, Rigidbody? body, Collider other)
    {
        var targets = Collect(self, body);
        foreach (var component in targets)
            if (!component.IsDestroyed && PhysicsCallbacks.WantsTrigger(component, phase))
                component.InvokeTrigger(phase, other);
        targets.Clear();
    }

    /// <summary>Sends a collision; <paramref name="tracker"/> describes it only if someone listens.</summary>
    public static void Collision(ContactPhase phase, ContactTracker tracker, int pair, bool sideA)
    {
        var (self, body) = tracker.Side(pair, sideA);
        var targets = Collect(self, body);
        Collision? collision = null;
        foreach (var component in targets)
            if (!component.IsDestroyed && PhysicsCallbacks.WantsCollision(component, phase))
                component.InvokeCollision(phase, collision ??= tracker.Describe(pair, sideA, phase));
        targets.Clear();
    }

    /// <summary>A snapshot of the receivers, so handlers may add or remove components freely.</summary>
    private static List<Component> Collect(Collider self, Rigidbody? body)
    {
        var targets = _targets ??= new List<Component>();
        targets.Clear();
        AddFrom(targets, self);
        if (body is not null && !body.IsDestroyed && body.GameObject != self.GameObject)
            AddFrom(targets, body);
        return targets;
    }

    private static void AddFrom(List<Component> targets, Component owner)
    {
        if (owner.IsDestroyed || owner.GameObject is not { ActiveInHierarchy: true } go)
            return;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++) // by index: an interface foreach would allocate per event
            if (components[i] is not Transform)
                targets.Add(components[i]);
    }
}
