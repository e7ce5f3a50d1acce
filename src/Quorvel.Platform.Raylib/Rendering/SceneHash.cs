/*
 * Folds values into one 64-bit number word by word, every overload ending in Add(int), so the
 * order of calls matters as much as the values.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvel.Platform.Raylib;

/// <summary>A 64-bit running hash (FNV-1a over 32-bit words) of everything that decides a 3D picture.</summary>
internal struct SceneHash
{
    private ulong _value = 14695981039346656037UL;

    /// <summary>
    /// Runs the field's initialiser; default(SceneHash) skips it and starts from zero.
    /// </summary>
    public SceneHash() { }

    public readonly ulong Value => _value;

    /// <summary>
    /// Casting to uint first stops a negative word from sign-extending into the upper 32 bits.
    /// </summary>
    public void Add(int word) => _value = (_value ^ (uint)word) * 1099511628211UL;

    public void Add(bool flag) => Add(flag ? 1 : 0);

    /// <summary>
    /// Hashes the exact bits, so 0 and -0 count as different.
    /// </summary>
    public void Add(float number) => Add(BitConverter.SingleToInt32Bits(number));

    public void Add(Color color)
    {
        Add(color.R);
        Add(color.G);
        Add(color.B);
        Add(color.A);
    }

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11); Add(m.M12); Add(m.M13); Add(m.M14);
        Add(m.M21); Add(m.M22); Add(m.M23); Add(m.M24);
        Add(m.M31); Add(m.M32); Add(m.M33); Add(m.M34);
        Add(m.M41); Add(m.M42); Add(m.M43); Add(m.M44);
    }

    /// <summary>Which object this is (not what it holds).</summary>
    public void AddIdentity(object? item) => Add(item is null ? 0 : RuntimeHelpers.GetHashCode(item));
}
