using Jitter2.Collision;

namespace Quorvel.Platform;

/// <summary>Keeps triggers out of the solver and applies the layer matrix, read afresh every step.</summary>
internal sealed class LayerFilter(LayerMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderPart a || proxyB is not IColliderPart b)
            return true;
        var ca = a.Owner;
        var cb = b.Owner;
        return !ca.IsTrigger && !cb.IsTrigger && matrix.Collides(ca.GameObject.Layer, cb.GameObject.Layer);
    }
}
