/*
 * Builds a physics sphere from a radius kept exactly as set; only the built shape gets the finite,
 * positive size, so the getter can return zero.
 */
using Jitter2.Collision.Shapes;

namespace Hearthwick.Platform;

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateBaseShape() => new SphereShape(ShapeSizes.Positive(radius));
}
