using System.Numerics;

namespace Quorvel.Platform;

internal sealed partial class ContactTracker
{
    /// <summary>The collider and body that receive one side of event <paramref name="index"/>.</summary>
    public (Collider Self, Rigidbody? Body) Side(int index, bool sideA)
    {
        var pair = _events[index].Pair;
        return sideA ? (pair.A, pair.BodyA) : (pair.B, pair.BodyB);
    }

    /// <summary>Builds the <see cref="Collision"/> one side of event <paramref name="index"/> sees.</summary>
    public Collision Describe(int index, bool sideA, ContactPhase phase)
    {
        var pair = _events[index].Pair;
        var (self, other) = sideA ? (pair.A, pair.B) : (pair.B, pair.A);
        if (phase == ContactPhase.Exit)
            return new Collision(other, [], Vector3.Zero, Vector3.Zero);
        // stored normals push B; A is pushed the other way
        float sign = sideA ? -1f : 1f;
        var points = new ContactPoint[pair.Count];
        var impulse = Vector3.Zero;
        for (int i = 0; i < points.Length; i++)
        {
            var raw = _contacts[pair.First + i];
            var normal = raw.Normal * sign;
            points[i] = new ContactPoint(raw.Point, normal, raw.Separation, self, other);
            impulse += normal * (raw.Impulse * PhysicsWorld.Substeps); // Jitter keeps the last substep's
        }
        var relative = pair.Count == 0 ? Vector3.Zero : _contacts[pair.First].Relative * -sign;
        return new Collision(other, points, relative, impulse);
    }
}
