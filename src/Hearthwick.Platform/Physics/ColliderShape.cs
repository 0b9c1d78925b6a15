using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hearthwick.Platform;

/// <summary>
/// A collider's shape in the engine, placed in the frame of the body that carries it (its own
/// static body, or the rigid body it belongs to), so the engine's hits lead back to the collider.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(RigidBodyShape shape, JVector translation, JMatrix linear, Collider collider)
        : base(shape, translation, linear) => Collider = collider;

    public Collider Collider { get; }
}
