using Jitter2.Collision;

namespace Hollowmere.Engine.Physics;

/// <summary>Keeps triggers out of the solver and applies the layer collision matrix before shapes are tested.</summary>
internal sealed class LayerPairFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix layers;

    public LayerPairFilter(LayerCollisionMatrix layers) => this.layers = layers;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return false;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        return layers.Collides(ca.GameObject.Layer, cb.GameObject.Layer);
    }
}
