using Jitter2.Collision;

namespace Hearthwick.Platform;

/// <summary>
/// Which shape pairs the engine may push apart: never a trigger (triggers only report contacts),
/// and never two layers the scene told to ignore each other.
/// </summary>
internal sealed class LayerCollisionFilter : IBroadPhaseFilter
{
    private readonly uint[] ignored = new uint[32];

    public bool Ignores(int layerA, int layerB) => (ignored[layerA] & (1u << layerB)) != 0;

    public void Set(int layerA, int layerB, bool ignore)
    {
        if (ignore)
        {
            ignored[layerA] |= 1u << layerB;
            ignored[layerB] |= 1u << layerA;
        }
        else
        {
            ignored[layerA] &= ~(1u << layerB);
            ignored[layerB] &= ~(1u << layerA);
        }
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
            return true;
        if (a.Collider.IsTrigger || b.Collider.IsTrigger)
            return false;
        return !Ignores(a.Collider.Owner.Layer, b.Collider.Owner.Layer);
    }
}
