/*
 * Casts rays against the world, for the nearest hit or for one hit per collider. Public casts
 * first sync the scene into Jitter, then normalise the direction, set the shared filter and ask
 * Jitter's dynamic tree. Wheel rays take the same inner path without the sync. Filter and
 * candidate list are reused between queries, so one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Quorvel.Platform.JitterFrame;

namespace Quorvel.Platform;

internal sealed partial class PhysicsWorld
{
    /// <summary>Jitter wants a finite ray; farther than any stage is far enough.</summary>
    private const float FarAway = 1e6f;

    private readonly RayFilter _filter = new();
    private readonly List<IDynamicTreeProxy> _found = new();

    public bool HitsTriggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => QueriesHitTriggers,
    };

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit hit)
    {
        SyncForQuery();
        return Cast(origin, direction, maxDistance, mask, triggers, null, out hit);
    }

    /// <summary>A wheel's ray: no triggers and nothing of its own body. Safe inside a substep.</summary>
    public bool CastWheelRay(Vector3 origin, Vector3 direction, float length, int mask, PhysicsBody body, out RaycastHit hit) =>
        Cast(origin, direction, length, mask, triggers: false, body, out hit);

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        SyncForQuery();
        if (!Ray(direction, maxDistance, out var unit, out float max))
            return [];
        _filter.Set(mask, triggers, null);
        _found.Clear();
        var from = ToJitter(origin);
        var along = ToJitter(unit);
        Jitter.DynamicTree.Query(_found, from, along);
        var nearest = new Dictionary<Collider, RaycastHit>();
        foreach (var proxy in _found)
        {
            // The tree query takes no length, so hits beyond max are dropped here. The direction
            // has length 1, which makes lambda a distance in world units.
            if (proxy is not RigidBodyShape shape || !_filter.Accepts(proxy)
                || !shape.RayCast(from, along, out var normal, out float lambda) || lambda > max)
                continue;
            var owner = ((IColliderPart)shape).Owner;
            // Several shapes of one collider collapse into its nearest hit: distances 4 and then
            // 2.5 leave 2.5.
            if (!nearest.TryGetValue(owner, out var known) || known.Distance > lambda)
                nearest[owner] = new RaycastHit(origin + unit * lambda, Normal(normal), lambda, owner);
        }
        // Equal distances fall back to the id, which keeps the order repeatable.
        return nearest.Values.OrderBy(h => h.Distance).ThenBy(h => h.Collider.Id).ToArray();
    }

    /// <summary>
    /// Does not sync by itself, since a wheel ray runs while Jitter is stepping and bodies and
    /// shapes must not change then.
    /// </summary>
    private bool Cast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers,
        PhysicsBody? exclude, out RaycastHit hit)
    {
        hit = default;
        if (IsDisposed || !Ray(direction, maxDistance, out var unit, out float max))
            return false;
        _filter.Set(mask, triggers, exclude);
        // The filter runs during the search, so a rejected shape in front does not hide an
        // accepted one behind it.
        if (!Jitter.DynamicTree.RayCast(ToJitter(origin), ToJitter(unit), max, _filter.Pre, null,
                out var proxy, out var normal, out float lambda) || proxy is not IColliderPart part)
            return false;
        hit = new RaycastHit(origin + unit * lambda, Normal(normal), lambda, part.Owner);
        return true;
    }

    /// <summary>
    /// Returns false for a direction too short to normalise or a distance of zero or less; NaN
    /// fails the same comparisons. An infinite distance becomes 1e6, and direction (0, 0, 5)
    /// becomes (0, 0, 1).
    /// </summary>
    private static bool Ray(Vector3 direction, float maxDistance, out Vector3 unit, out float max)
    {
        float length = direction.Length();
        unit = length > 1e-9f ? direction / length : Vector3.Zero;
        max = MathF.Min(maxDistance, FarAway);
        return length > 1e-9f && max > 0f;
    }

    private static Vector3 Normal(JVector normal)
    {
        var n = ToEngine(normal);
        float length = n.Length();
        return length > 1e-9f ? n / length : n;
    }
}
