/*
 * Hands the sink one sphere on each build and signals a shape change when the radius takes a new
 * value.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvel.Platform;

/// <summary>A sphere of <see cref="Radius"/> about <see cref="Collider.Center"/>; the largest scale axis applies.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value)
                return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void Build(ShapeSink sink)
    {
        // Signs go first, so a mirrored axis counts by size: scale (1, -3, 2) turns radius 0.5
        // into 1.5.
        var s = Vector3.Abs(sink.Scale);
        float scale = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        // The centre scales per axis and keeps the sign; Extent lifts a zero radius to 0.001.
        sink.AddConvex(new SphereShape(ShapeSink.Extent(_radius * scale)), Center * sink.Scale, Quaternion.Identity);
    }
}
