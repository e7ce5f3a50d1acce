using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// The sun's depth maps over the ground the main camera sees (<see cref="ShadowFit"/>): one for static
/// geometry, drawn again only when the covered area moves or the static set changes, and the one the
/// shaders read: the first with everything that moves drawn over it. The area moves and grows in steps
/// of whole texels, so shadows neither shimmer nor force the static layer to redraw each frame. Between frames only the patches that moving things darkened are copied back from
/// the static layer; a whole copy of a 1024-texel map costs most of a millisecond.
/// </summary>
internal sealed class ShadowMap
{
    // texels round a mover's outline: rasterising covers a texel its edge only touches
    private const int Margin = 2;
    // past this many patches they are copied as one
    private const int MostPatches = 8;
    // metres along the sun: tall casters near a small square still fall inside the depth range
    private const float MinDepthRange = 60f;

    private Matrix4x4 _cachedFor;
    private int _cachedVersion = -1;
    private RenderWorld? _cachedWorld;
    private bool _movingHoldsStatic;
    private readonly List<TexelRect> _moved = new();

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
        _movingHoldsStatic = false;
    }

    /// <summary>True when the static layer must be drawn again for this view and the world's static set.</summary>
    public bool StaticLayerStale(in Matrix4x4 lightViewProjection, RenderWorld world) =>
        !ReferenceEquals(world, _cachedWorld) || world.StaticVersion != _cachedVersion || lightViewProjection != _cachedFor;

    /// <summary>Records what the static layer now holds; <paramref name="keep"/> false has it drawn again next time.</summary>
    public void MarkStaticLayerDrawn(in Matrix4x4 lightViewProjection, RenderWorld world, bool keep = true)
    {
        _cachedFor = lightViewProjection;
        _cachedWorld = world;
        _cachedVersion = keep ? world.StaticVersion : -1;
        _movingHoldsStatic = false;
    }

    /// <summary>
    /// Makes the moving layer a copy of the static one again: all of it after the static layer was drawn
    /// (or when <paramref name="whole"/>), else only where movers were drawn since.
    /// </summary>
    public void RestoreMovingLayer(bool whole)
    {
        if (whole || !_movingHoldsStatic)
            Moving.CopyFrom(Static, TexelRect.Whole(Size));
        else
            foreach (var patch in _moved)
                Moving.CopyFrom(Static, patch);
        _moved.Clear();
        _movingHoldsStatic = true;
    }

    /// <summary>Notes where a mover drawn into the moving layer through <paramref name="lightViewProjection"/> may have darkened it.</summary>
    public void AddMover(Bounds bounds, in Matrix4x4 lightViewProjection)
    {
        var patch = TexelRect.Covering(bounds, lightViewProjection, Size, Margin);
        if (patch.IsEmpty)
            return;
        if (_moved.Count < MostPatches)
        {
            _moved.Add(patch);
            return;
        }
        for (int i = 1; i < _moved.Count; i++)
            _moved[0] = _moved[0].Union(_moved[i]);
        _moved.RemoveRange(1, _moved.Count - 1);
        _moved[0] = _moved[0].Union(patch);
    }

    /// <summary>
    /// The sun's view-projection (row vectors) over the ground that <paramref name="viewProjection"/> shows
    /// within <paramref name="distance"/> metres of the camera, each half side cut to 0.6 of the distance
    /// where that ground is wider (a square round a point ahead for a view that cannot be inverted).
    /// </summary>
    public Matrix4x4 Fit(in Matrix4x4 viewProjection, Vector3 cameraPosition, Vector3 cameraForward, Vector3 sunTravel, float distance)
    {
        sunTravel = Vector3.Normalize(sunTravel);
        var rotation = Angles.LookRotation(sunTravel, MathF.Abs(sunTravel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        float most = distance * 0.6f;
        if (ShadowFit.Over(viewProjection, cameraPosition, distance, toSun) is { } area)
            return Box(rotation, area.Centre, Vector2.Min(area.Half, new Vector2(most)));
        var focus = Vector3.Transform(cameraPosition + cameraForward * (distance * 0.45f), toSun);
        float step = most * 0.25f;
        return Box(rotation, new Vector3(MathF.Round(focus.X / step) * step, MathF.Round(focus.Y / step) * step, focus.Z), new Vector2(most));
    }

    // centre in the sun's axes; casters reach half the depth range towards the sun
    private Matrix4x4 Box(Quaternion rotation, Vector3 centre, Vector2 half)
    {
        WorldTexel = 2f * MathF.Max(half.X, half.Y) / Size;
        DepthRange = MathF.Max(MathF.Max(half.X, half.Y) * 6f, MinDepthRange);
        var corner = centre - Vector3.UnitZ * (DepthRange * 0.5f);
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation)) * Matrix4x4.CreateTranslation(-corner);
        return view * Camera.OrthographicMatrix(half.X, half.Y, 0f, DepthRange);
    }

    /// <summary>The sun's view-projection (row vectors) over a sphere of <paramref name="radius"/> round <paramref name="centre"/>.</summary>
    public static Matrix4x4 Over(Vector3 centre, float radius, Vector3 sunTravel)
    {
        sunTravel = Vector3.Normalize(sunTravel);
        var up = MathF.Abs(sunTravel.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var pose = Matrix4x4.CreateFromQuaternion(Angles.LookRotation(sunTravel, up))
            * Matrix4x4.CreateTranslation(centre - sunTravel * (radius + 1f));
        Matrix4x4.Invert(pose, out var view);
        return view * Camera.OrthographicMatrix(radius, radius, 0f, radius * 2f + 2f);
    }

    public void Release()
    {
        Static.Release();
        Moving.Release();
    }
}
