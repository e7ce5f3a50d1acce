using Jitter2.Collision;

namespace Quorvel.Platform;

/// <summary>Which shapes a ray or overlap query may report; one reusable instance, set before each query.</summary>
internal sealed class RayFilter
{
    private int _mask;
    private bool _triggers;
    private PhysicsBody? _exclude;

    public RayFilter() => Pre = Accepts;

    public DynamicTree.RayCastFilterPre Pre { get; }

    public void Set(int mask, bool triggers, PhysicsBody? exclude) => (_mask, _triggers, _exclude) = (mask, triggers, exclude);

    public bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderPart { Owner: var c } && Accepts(c);

    public bool Accepts(Collider c) =>
        (_mask & (1 << c.GameObject.Layer)) != 0 && (_triggers || !c.IsTrigger) && (_exclude is null || c.Body != _exclude);
}
