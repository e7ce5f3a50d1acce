namespace Quorvel.Platform;

/// <summary>
/// Two colliders touching in one step, the lower id first, with the bodies they belonged to then (an exit
/// still reaches the body's object after the collider has left it). For contacts, <see cref="First"/> and
/// <see cref="Count"/> locate its points in the tracker's buffer.
/// </summary>
internal record struct ColliderPair(long Key, Collider A, Collider B, Rigidbody? BodyA, Rigidbody? BodyB)
{
    public int First;
    public int Count;

    public static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public static ColliderPair Of(Collider x, Collider y)
    {
        var (a, b) = x.Id < y.Id ? (x, y) : (y, x);
        return new ColliderPair(KeyOf(a, b), a, b, a.Body?.Owner, b.Body?.Owner);
    }
}
