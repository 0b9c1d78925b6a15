using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hearthwick.Platform;

/// <summary>
/// A collision or trigger volume on a scene object. It is in the physics world while it is enabled
/// and its object active. It belongs to the nearest rigid body on its object or an ancestor and
/// moves with it; without one it is static. Sizes follow the object's world scale (a non-uniform
/// scale stretches the shape: a sphere becomes an ellipsoid).
/// The body a collider belongs to is chosen when it enters the world or when a rigid body comes or
/// goes; a collider moved under another parent keeps its old body until it is disabled and enabled.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 center;
    private bool isTrigger;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports contacts and never pushes or stops anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    /// <summary>The world-space box around the shape; a point at the centre while out of the world.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape is not null)
                return JitterMath.ToBounds(Shape.WorldBoundingBox);
            var point = Transform.TransformPoint(center);
            return new Bounds(point, Vector3.Zero);
        }
    }

    internal bool Registered { get; set; }

    internal int Id { get; set; }

    internal ColliderShape? Shape { get; set; }

    /// <summary>The engine body that carries the shape: the collider's own static body or its rigid body's.</summary>
    internal RigidBody? Host { get; set; }

    internal Rigidbody? Attached { get; set; }

    /// <summary>The object's world matrix when the shape was last placed.</summary>
    internal Matrix4x4 SyncedWorld { get; set; }

    /// <summary>From shape space to the host body's frame, row-vector form.</summary>
    internal Matrix4x4 ShapeToBody { get; set; }

    /// <summary>The shape before scale and placement, in the object's own units.</summary>
    internal abstract RigidBodyShape CreateBaseShape();

    /// <summary>Turns the base shape into the object's local axes (a capsule along x or z).</summary>
    internal virtual Matrix4x4 BaseAxes => Matrix4x4.Identity;

    protected sealed override void OnEnable() => Scene.Physics.Add(this);

    protected sealed override void OnDisable() => Scene.Physics.Remove(this);

    /// <summary>Called by the shape's size settings; a collider in the world is rebuilt at once.</summary>
    protected void ShapeChanged()
    {
        if (Registered)
            Scene.Physics.Rebuild(this);
    }
}
