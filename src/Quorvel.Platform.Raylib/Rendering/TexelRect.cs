using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>A rectangle of texels, <see cref="X1"/> and <see cref="Y1"/> exclusive, rows counted from the bottom as OpenGL does.</summary>
internal readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public static TexelRect Whole(int size) => new(0, 0, size, size);

    public TexelRect Union(TexelRect other) =>
        IsEmpty ? other : other.IsEmpty ? this
            : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    /// <summary>
    /// The texels of a <paramref name="size"/>-texel map that <paramref name="bounds"/> can cover, seen through
    /// <paramref name="viewProjection"/> (row vectors, orthographic), with <paramref name="margin"/> texels round it.
    /// </summary>
    public static TexelRect Covering(Bounds bounds, in Matrix4x4 viewProjection, int size, int margin)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var min = bounds.Min;
        var max = bounds.Max;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            float x = (clip.X / clip.W * 0.5f + 0.5f) * size, y = (clip.Y / clip.W * 0.5f + 0.5f) * size;
            minX = MathF.Min(minX, x);
            minY = MathF.Min(minY, y);
            maxX = MathF.Max(maxX, x);
            maxY = MathF.Max(maxY, y);
        }
        return new TexelRect(
            Math.Clamp((int)MathF.Floor(minX) - margin, 0, size), Math.Clamp((int)MathF.Floor(minY) - margin, 0, size),
            Math.Clamp((int)MathF.Ceiling(maxX) + margin, 0, size), Math.Clamp((int)MathF.Ceiling(maxY) + margin, 0, size));
    }
}
