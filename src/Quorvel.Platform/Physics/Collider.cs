using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quorvel.Platform;

/// <summary>
/// A collision shape on a scene object. It joins the nearest <see cref="Rigidbody"/> on its object or an
/// ancestor as one part of that body; with no body above it, it is static geometry. The transform's
/// scale applies. A trigger never pushes: it reports overlaps through the trigger notifications.
/// Disabling the component or deactivating its object takes it out of the world.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    [NonSerialized] internal PhysicsWorld? World;
    [NonSerialized] internal PhysicsBody? Body;
    [NonSerialized] internal RigidBodyShape[] Shapes = [];
    [NonSerialized] internal int Id;
    [NonSerialized] internal Matrix4x4 PlacedChain;
    [NonSerialized] internal Vector3 PlacedScale;

    /// <summary>Triggers report enter, stay and exit instead of colliding.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local frame (before scale).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (_center == value)
                return;
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider is part of, or null when it is static geometry.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            World?.Sync();
            return Body is not null ? Body.Owner : GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>True while the collider is part of the running physics world.</summary>
    public bool IsInWorld => Body is not null;

    /// <summary>Builds this collider's primitives through <paramref name="sink"/>.</summary>
    internal abstract void Build(ShapeSink sink);

    /// <summary>Call after changing a property the shapes depend on.</summary>
    private protected void ShapeChanged() => World?.MarkDirty(this);

    protected override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    protected override void OnDisable() => World?.RemoveCollider(this);
}
