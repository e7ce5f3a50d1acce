using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The sun's depth maps over the part of the world in front of the main camera: one for static
/// geometry, drawn again only when the covered area moves or the static set changes, and the one the
/// shaders read: each frame a copy of the first with everything that moves drawn over it. The area moves in steps of a quarter of its size and is
/// snapped to whole texels, so shadows neither shimmer nor force the static layer to redraw each frame.
/// </summary>
internal sealed class ShadowMap
{
    private Matrix4x4 _cachedFor;
    private int _cachedVersion = -1;

    public readonly DepthTarget Static = new(), Moving = new();

    public int Size => Static.Size;

    /// <summary>World units per shadow texel and the depth range, after <see cref="Fit"/>.</summary>
    public float WorldTexel { get; private set; }

    public float DepthRange { get; private set; }

    public void Ensure(int size)
    {
        if (size == Size)
            return;
        Static.Ensure(size);
        Moving.Ensure(size);
        _cachedVersion = -1;
    }

    /// <summary>True when the static layer must be drawn again for this view and static set.</summary>
    public bool StaticLayerStale(in Matrix4x4 lightViewProjection, int staticVersion) =>
        staticVersion != _cachedVersion || lightViewProjection != _cachedFor;

    public void MarkStaticLayerDrawn(in Matrix4x4 lightViewProjection, int staticVersion)
    {
        _cachedFor = lightViewProjection;
        _cachedVersion = staticVersion;
    }

    /// <summary>The sun's view-projection (row vectors) covering <paramref name="distance"/> metres ahead of the camera.</summary>
    public Matrix4x4 Fit(Vector3 cameraPosition, Vector3 cameraForward, Vector3 sunTravel, float distance)
    {
        float radius = distance * 0.6f;
        var focus = cameraPosition + cameraForward * (distance * 0.45f);
        float step = radius * 0.25f;
        focus = new Vector3(MathF.Round(focus.X / step) * step, 0f, MathF.Round(focus.Z / step) * step);
        var up = MathF.Abs(sunTravel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Angles.LookRotation(sunTravel, up);
        float depth = radius * 6f;
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(focus - sunTravel * depth * 0.5f);
        Matrix4x4.Invert(pose, out var view);
        WorldTexel = 2f * radius / Size;
        var centre = Vector3.Transform(focus, view);
        var snapped = new Vector3(MathF.Round(centre.X / WorldTexel) * WorldTexel, MathF.Round(centre.Y / WorldTexel) * WorldTexel, centre.Z);
        view *= Matrix4x4.CreateTranslation(snapped - centre);
        DepthRange = depth;
        return view * Camera.OrthographicMatrix(radius, radius, 0f, depth);
    }

    public void Release()
    {
        Static.Release();
        Moving.Release();
    }
}
