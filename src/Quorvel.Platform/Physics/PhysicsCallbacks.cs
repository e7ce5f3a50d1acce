/*
 * Answers from a per-type bit mask, built by reflection on the first query for a component's exact
 * type and cached for later ones.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Platform;

/// <summary>Which physics notifications a component type overrides; the others are never built or sent.</summary>
internal static class PhysicsCallbacks
{
    private static readonly ConcurrentDictionary<Type, int> _flags = new();

    /// <summary>
    /// Order must match ContactPhase, whose numeric value picks the bit.
    /// </summary>
    private static readonly string[] _collisionHooks = ["OnCollisionEnter", "OnCollisionStay", "OnCollisionExit"];
    private static readonly string[] _triggerHooks = ["OnTriggerEnter", "OnTriggerStay", "OnTriggerExit"];

    public static bool WantsCollision(Component component, ContactPhase phase) =>
        (FlagsOf(component.GetType()) & (1 << (int)phase)) != 0;

    public static bool WantsTrigger(Component component, ContactPhase phase) =>
        (FlagsOf(component.GetType()) & (8 << (int)phase)) != 0;

    /// <summary>
    /// Bits 0–2 hold collision hooks, 3–5 trigger hooks: overriding only OnTriggerExit gives 8
    /// &lt;&lt; 2 = 32.
    /// </summary>
    private static int FlagsOf(Type type) => _flags.GetOrAdd(type, static t =>
    {
        int flags = 0;
        for (int i = 0; i < 3; i++)
        {
            if (Overrides(t, _collisionHooks[i], typeof(Collision))) flags |= 1 << i;
            if (Overrides(t, _triggerHooks[i], typeof(Collider))) flags |= 8 << i;
        }
        return flags;
    });

    private static bool Overrides(Type type, string name, Type parameter)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            [parameter]);
        // The base definition check rejects a same-signature method that hides Component's with
        // new, since virtual dispatch would not reach it.
        return method is not null && method.DeclaringType != typeof(Component)
               && method.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}
