using System.Numerics;
using Jitter2.LinearMath;

namespace Quorvel.Platform;

/// <summary>
/// The one place where the engine's left-handed frame meets Jitter's right-handed one: z is mirrored.
/// Plain vectors flip z; axial vectors (angular velocity, torque) flip x and y instead; rotations are
/// conjugated by the mirror.
/// </summary>
internal static class JitterFrame
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Vector3 ToEngine(JVector v) => new(v.X, v.Y, -v.Z);

    public static JVector AxialToJitter(Vector3 w) => new(-w.X, -w.Y, w.Z);

    public static Vector3 AxialToEngine(JVector w) => new(-w.X, -w.Y, w.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    public static Quaternion ToEngine(JQuaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    public static JMatrix RotationToJitter(Quaternion q) => JMatrix.CreateFromQuaternion(ToJitter(q));

    /// <summary>A symmetric tensor (inertia) in the engine frame, as a row-vector matrix.</summary>
    public static Matrix4x4 TensorToEngine(in JSymmetricMatrix m) => new(
        m.M11, m.M12, -m.M13, 0,
        m.M12, m.M22, -m.M23, 0,
        -m.M13, -m.M23, m.M33, 0,
        0, 0, 0, 1);

    public static JSymmetricMatrix TensorToJitter(Matrix4x4 m) => new(m.M11, m.M12, -m.M13, m.M22, -m.M23, m.M33);
}
