using System.Numerics;

namespace Quorvel.Platform.Raylib;

/// <summary>
/// Which renderers changed since the last frame (moved, turned, changed mesh or material, came or went),
/// and the part of the screen that covers them where they were and where they are, with the shadows they
/// cast down to the lowest ground.
/// </summary>
internal sealed class DirtyRegion
{
    // how far a soft shadow edge or a far mesh may reach past a renderer's bounds
    private const float Margin = 0.5f;
    private const int PixelMargin = 2;

    private readonly Dictionary<Renderer, (ulong Hash, Bounds Bounds, int Frame)> _known = new();
    private readonly List<Bounds> _dirty = new();
    private readonly List<Renderer> _gone = new();
    private int _frame;
    private float _lowest;

    /// <summary>True when no renderer changed in the last call of <see cref="Update"/>.</summary>
    public bool Clean => _dirty.Count == 0;

    /// <summary>Compares every renderer with the last frame; <paramref name="track"/> false forgets them all.</summary>
    public void Update(RenderWorld world, bool track)
    {
        _dirty.Clear();
        _frame++;
        if (!track)
        {
            _known.Clear();
            return;
        }
        _lowest = float.MaxValue;
        foreach (var renderer in world.Renderers)
            See(renderer);
        Forget();
    }

    private void See(Renderer renderer)
    {
        ulong hash = StillFrameHash.Of(renderer);
        var bounds = renderer.WorldBounds;
        _lowest = MathF.Min(_lowest, bounds.Min.Y);
        if (_known.TryGetValue(renderer, out var known))
        {
            if (known.Hash != hash)
            {
                _dirty.Add(known.Bounds);
                _dirty.Add(bounds);
            }
        }
        else if (_known.Count > 0)
            _dirty.Add(bounds);
        _known[renderer] = (hash, bounds, _frame);
    }

    private void Forget()
    {
        _gone.Clear();
        foreach (var (renderer, known) in _known)
            if (known.Frame != _frame)
                _gone.Add(renderer);
        foreach (var renderer in _gone)
        {
            _dirty.Add(_known[renderer].Bounds);
            _known.Remove(renderer);
        }
    }

    /// <summary>
    /// The changed part of a <paramref name="width"/> × <paramref name="height"/> screen seen by
    /// <paramref name="camera"/> in OpenGL's window coordinates (origin bottom left); null when it cannot
    /// be bounded (behind the camera, a sun too low to end its shadows).
    /// </summary>
    public (int X, int Y, int W, int H)? ScreenRect(Camera camera, Light? sun, int width, int height)
    {
        var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
        var shadow = sun?.Direction ?? -Vector3.UnitY;
        if (shadow.Y > -0.05f)
            return null;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        Span<Vector3> corners = stackalloc Vector3[16];
        foreach (var bounds in _dirty)
        {
            Corners(bounds, shadow, corners);
            foreach (var corner in corners)
            {
                var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
                if (clip.W <= camera.NearClipPlane * 0.5f)
                    return null;
                float x = (clip.X / clip.W + 1f) * 0.5f * width, y = (clip.Y / clip.W + 1f) * 0.5f * height;
                (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
            }
        }
        int left = Math.Clamp((int)MathF.Floor(minX) - PixelMargin, 0, width), right = Math.Clamp((int)MathF.Ceiling(maxX) + PixelMargin, 0, width);
        int bottom = Math.Clamp((int)MathF.Floor(minY) - PixelMargin, 0, height), top = Math.Clamp((int)MathF.Ceiling(maxY) + PixelMargin, 0, height);
        return (left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }

    // the box grown by the margin, and the same box slid along the light down to the lowest ground
    private void Corners(Bounds bounds, Vector3 shadow, Span<Vector3> corners)
    {
        var min = bounds.Min - new Vector3(Margin);
        var max = bounds.Max + new Vector3(Margin);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            corners[i] = corner;
            corners[8 + i] = corner + shadow * ((corner.Y - (_lowest - Margin)) / -shadow.Y);
        }
    }
}
