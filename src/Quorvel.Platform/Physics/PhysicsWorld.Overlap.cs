/*
 * Finds the colliders touched by a sphere or box. Both entry points build a support shape and a
 * world box around it, then share one path: sync pending changes, gather candidates from Jitter's
 * tree by box, and confirm them with a narrow-phase test. The filter and candidate list are shared
 * with the ray queries, so they are reset before use.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using static Quorvel.Platform.JitterFrame;

namespace Quorvel.Platform;

internal sealed partial class PhysicsWorld
{
    public Collider[] OverlapSphere(Vector3 center, float radius, int mask, bool triggers)
    {
        // A zero or negative radius is raised to 0.0001, so the query still tests a tiny sphere.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        var extent = new Vector3(radius);
        return Overlap(sphere, center, Quaternion.Identity, center - extent, center + extent, mask, triggers);
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int mask, bool triggers)
    {
        var half = Vector3.Abs(halfExtents);
        var box = SupportPrimitives.CreateBox(new JVector(half.X, half.Y, half.Z));
        // a loose world box around the turned box: its half-diagonal in every direction
        var reach = new Vector3(half.Length());
        return Overlap(box, center, rotation, center - reach, center + reach, mask, triggers);
    }

    private Collider[] Overlap<T>(T primitive, Vector3 center, Quaternion rotation, Vector3 min, Vector3 max,
        int mask, bool triggers) where T : ISupportMappable
    {
        SyncForQuery();
        _filter.Set(mask, triggers, null);
        _found.Clear();
        var a = ToJitter(min);
        var b = ToJitter(max);
        // A negative radius puts min above max, so the corners are sorted per axis: radius -2 at
        // the origin gives 2 and -2, sorted to -2 and 2.
        var bounds = new JBoundingBox(JVector.Min(a, b), JVector.Max(a, b));
        Jitter.DynamicTree.Query(_found, bounds);
        var position = ToJitter(center);
        var orientation = ToJitter(rotation);
        var result = new List<Collider>();
        foreach (var proxy in _found)
        {
            if (proxy is not RigidBodyShape shape || !_filter.Accepts(proxy))
                continue;
            var owner = ((IColliderPart)shape).Owner;
            var body = shape.RigidBody!;
            // A collider may own several shapes; looking in the list first reports it once and
            // spares further narrow-phase tests.
            if (!result.Contains(owner)
                && NarrowPhase.Overlap(primitive, shape, orientation, body.Orientation, position, body.Position))
                result.Add(owner);
        }
        result.Sort(static (x, y) => x.Id.CompareTo(y.Id));
        return result.ToArray();
    }
}
