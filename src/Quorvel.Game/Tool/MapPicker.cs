using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>Rays from the screen into the edited world: which placed object is under the mouse, and where it meets the ground.</summary>
public static class MapPicker
{
    /// <summary>The ray through screen pixel <paramref name="screen"/> (origin bottom left) of <paramref name="camera"/>.</summary>
    public static (Vector3 Origin, Vector3 Direction) Ray(Camera camera, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var size = camera.TargetSize;
        var (x, y, w, h) = camera.Rect.ToPixels((int)size.X, (int)size.Y);
        float nx = (screen.X - x) / Math.Max(1, w) * 2f - 1f, ny = (screen.Y - y) / Math.Max(1, h) * 2f - 1f;
        Matrix4x4.Invert(camera.ViewProjectionMatrix, out var inverse);
        var near = Unproject(new Vector4(nx, ny, -1f, 1f), inverse);
        var far = Unproject(new Vector4(nx, ny, 1f, 1f), inverse);
        return (near, Vector3.Normalize(far - near));
    }

    /// <summary>
    /// The placed object whose drawn bounds the ray meets first; a ground tile only when nothing stands on
    /// the spot, so a click on the lot picks what is on it.
    /// </summary>
    public static Transform? Pick(IEnumerable<Transform> groups, Vector3 origin, Vector3 direction)
    {
        Transform? best = null, ground = null;
        float bestDistance = float.MaxValue, groundDistance = float.MaxValue;
        foreach (var group in groups)
            foreach (var placed in group.Children)
            {
                if (BoundsOf(placed) is not { } bounds || Hit(bounds, origin, direction) is not { } distance)
                    continue;
                bool isGround = placed.Name == GameScene.GroundName;
                if (isGround && distance < groundDistance)
                    (ground, groundDistance) = (placed, distance);
                else if (!isGround && distance < bestDistance)
                    (best, bestDistance) = (placed, distance);
            }
        return best ?? ground;
    }

    /// <summary>Where the ray meets the level plane at height <paramref name="height"/>, or null when it runs parallel or away.</summary>
    public static Vector3? OnPlane(Vector3 origin, Vector3 direction, float height)
    {
        if (MathF.Abs(direction.Y) < 1e-5f)
            return null;
        float t = (height - origin.Y) / direction.Y;
        return t < 0 ? null : origin + direction * t;
    }

    /// <summary>The world bounds of everything drawn under <paramref name="placed"/>, or null when nothing is.</summary>
    public static Bounds? BoundsOf(Transform placed)
    {
        Bounds? all = null;
        foreach (var renderer in placed.GameObject.GetComponentsInChildren<Renderer>())
            all = all is { } b ? b.Encapsulate(renderer.WorldBounds) : renderer.WorldBounds;
        return all;
    }

    private static Vector3 Unproject(Vector4 clip, in Matrix4x4 inverse)
    {
        var world = Vector4.Transform(clip, inverse);
        return new Vector3(world.X, world.Y, world.Z) / world.W;
    }

    // slab test; the distance along the ray to where it enters the box
    private static float? Hit(Bounds box, Vector3 origin, Vector3 direction)
    {
        float enter = 0f, exit = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], min = box.Min[axis], max = box.Max[axis];
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < min || o > max)
                    return null;
                continue;
            }
            float t1 = (min - o) / d, t2 = (max - o) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }
        return enter <= exit ? enter : null;
    }
}
