using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvel.Platform;

/// <summary>An oriented box of <see cref="Size"/> about <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in the object's local frame (before scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size == value)
                return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override void Build(ShapeSink sink)
    {
        var size = _size * sink.Scale;
        var box = new BoxShape(ShapeSink.Extent(size.X), ShapeSink.Extent(size.Y), ShapeSink.Extent(size.Z));
        sink.AddConvex(box, Center * sink.Scale, Quaternion.Identity);
    }
}
