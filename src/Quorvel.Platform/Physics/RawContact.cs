using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// One contact point as the tracker keeps it: its pair, the Jitter shape pair and slot it came from (for
/// a stable order), the point with a normal that pushes the pair's second collider, and the velocity of
/// the first collider's body relative to the second's there.
/// </summary>
internal readonly record struct RawContact(
    long Pair, ulong Shape1, ulong Shape2, int Slot, Vector3 Point, Vector3 Normal, float Separation, float Impulse,
    Vector3 Relative)
{
    public static readonly Comparison<RawContact> Compare = static (x, y) =>
    {
        int c = x.Pair.CompareTo(y.Pair);
        if (c == 0) c = x.Shape1.CompareTo(y.Shape1);
        if (c == 0) c = x.Shape2.CompareTo(y.Shape2);
        return c != 0 ? c : x.Slot.CompareTo(y.Slot);
    };
}
