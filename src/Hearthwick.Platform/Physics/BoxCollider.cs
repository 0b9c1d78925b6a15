using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hearthwick.Platform;

/// <summary>A box collider.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents along the local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateBaseShape() =>
        new BoxShape(ShapeSizes.Positive(size.X), ShapeSizes.Positive(size.Y), ShapeSizes.Positive(size.Z));
}
