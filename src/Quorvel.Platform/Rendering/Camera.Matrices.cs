using System.Numerics;

namespace Quorvel.Platform;

public sealed partial class Camera
{
    private Matrix4x4? _projection;
    private Matrix4x4? _worldToCamera;

    /// <summary>
    /// Camera space (x right, y up, z forward) to clip space (x, y, z in −w..w), as a row-vector matrix.
    /// Set it to replace the computed one (mirrors); <see cref="ResetProjectionMatrix"/> goes back.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projection ?? ComputeProjection(Aspect);
        set => _projection = value;
    }

    /// <summary>World to camera space: the inverse of the camera's pose, without scale.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => _worldToCamera ?? ComputeWorldToCamera();
        set => _worldToCamera = value;
    }

    public bool HasCustomProjection => _projection.HasValue;

    /// <summary>World space straight to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    public void ResetProjectionMatrix() => _projection = null;

    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    /// <summary>The projection from the lens settings for the given aspect ratio.</summary>
    public Matrix4x4 ComputeProjection(float aspect) => Orthographic
        ? OrthographicMatrix(OrthographicSize * aspect, OrthographicSize, NearClipPlane, FarClipPlane)
        : PerspectiveMatrix(FieldOfView, aspect, NearClipPlane, FarClipPlane);

    /// <summary>A left-handed perspective into OpenGL-style clip space (depth −1 at near, 1 at far).</summary>
    public static Matrix4x4 PerspectiveMatrix(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * Angles.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>A left-handed box projection of half sizes <paramref name="halfWidth"/> × <paramref name="halfHeight"/>.</summary>
    public static Matrix4x4 OrthographicMatrix(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, 2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>Where <paramref name="world"/> lands in the viewport: x, y 0..1 from the bottom left, z the distance ahead.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, view.Z);
    }

    /// <summary>Where <paramref name="world"/> lands on the target in pixels (bottom-left origin); z the distance ahead.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = TargetSize;
        var (x, y, w, h) = Rect.ToPixels((int)size.X, (int)size.Y);
        return new Vector3(x + v.X * w, y + v.Y * h, v.Z);
    }

    private Matrix4x4 ComputeWorldToCamera()
    {
        var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        Matrix4x4.Invert(pose, out var inverse);
        return inverse;
    }
}
