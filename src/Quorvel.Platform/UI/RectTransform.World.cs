using System.Numerics;

namespace Quorvel.Platform;

public sealed partial class RectTransform
{
    /// <summary>
    /// The four corners in world space (canvas units), bottom left, top left, top right, bottom right.
    /// </summary>
    public Vector3[] GetWorldCorners()
    {
        SyncAncestry();
        var r = Rect;
        var m = LocalToWorld;
        return
        [
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
        ];
    }

    /// <summary>The smallest world-space rectangle holding the element (its rectangle when not rotated).</summary>
    public Rect WorldRect
    {
        get
        {
            var c = GetWorldCorners();
            var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)),
                MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)),
                MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when a world-space point (canvas units) falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        SyncAncestry();
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
            return false; // scaled to nothing
        var local = Vector3.Transform(new Vector3(point, 0f), inverse);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>Syncs every rectangle from the root down to this one, so world poses are current.</summary>
    internal void SyncAncestry()
    {
        if (Parent is RectTransform parent)
            parent.SyncAncestry();
        Sync();
    }
}
