/*
 * Extracts six inward-facing planes from a view-projection matrix, then rejects a box by the sign
 * of its distance to them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform;

/// <summary>The six planes of a view volume, from a row-vector view-projection matrix.</summary>
public struct Frustum
{
    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _element;
    }

    private Planes _planes;

    public static Frustum FromMatrix(in Matrix4x4 m)
    {
        // Multiplying a row vector by the matrix dots it with each column, so these give clip x,
        // y, z and w.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var f = new Frustum();
        // Inside, −w ≤ x ≤ w, so w + x ≥ 0; depth also spans −w..w.
        f._planes[0] = c4 + c1;
        f._planes[1] = c4 - c1;
        f._planes[2] = c4 + c2;
        f._planes[3] = c4 - c2;
        f._planes[4] = c4 + c3;
        f._planes[5] = c4 - c3;
        return f;
    }

    /// <summary>False only when the box lies wholly outside one plane (a conservative test).</summary>
    public readonly bool Intersects(in Bounds box)
    {
        for (int i = 0; i < 6; i++)
        {
            var p = _planes[i];
            var n = new Vector3(p.X, p.Y, p.Z);
            // Farthest the box extends along n. Planes stay unnormalised, since scaling one keeps
            // the sign. With n (1,0,0), W 1, centre x −3 and extent 1, the sum is −1: outside.
            float reach = MathF.Abs(n.X) * box.Extents.X + MathF.Abs(n.Y) * box.Extents.Y + MathF.Abs(n.Z) * box.Extents.Z;
            if (Vector3.Dot(n, box.Center) + p.W + reach < 0f)
                return false;
        }
        return true;
    }
}
