using System.Numerics;
using Jitter2.Dynamics;

namespace Hearthwick.Platform;

/// <summary>
/// Makes its object a physics body: the colliders on the object and on its children (down to the
/// next rigid body) move with it. A dynamic body falls and is pushed, and the physics writes its
/// pose back to the transform after every step; a kinematic body follows its transform (or
/// <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private bool useGravity = true;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints constraints;

    /// <summary>Units per second, world space. A kinematic body keeps the value but does not move by it.</summary>
    [NotCopied]
    public Vector3 Velocity
    {
        get => Body is not null && !isKinematic ? JitterMath.ToVector(Body.Velocity) : velocity;
        set
        {
            velocity = value;
            if (Body is not null && !isKinematic)
                Body.Velocity = JitterMath.ToJitter(value);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    [NotCopied]
    public Vector3 AngularVelocity
    {
        get => Body is not null && !isKinematic ? JitterMath.ToVector(Body.AngularVelocity) : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is not null && !isKinematic)
                Body.AngularVelocity = JitterMath.ToJitter(value);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            if (Body is not null && !isKinematic)
            {
                velocity = JitterMath.ToVector(Body.Velocity);
                angularVelocity = JitterMath.ToVector(Body.AngularVelocity);
            }

            isKinematic = value;
            Scene.Physics.Configure(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Scene.Physics.Configure(this);
        }
    }

    /// <summary>Kilograms; the colliders share it by volume.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) && value > 0f ? value : 1f;
            Scene.Physics.UpdateMass(this);
        }
    }

    /// <summary>Loss of linear speed, per second: 0 keeps it, larger values slow the body sooner.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            Scene.Physics.Configure(this);
        }
    }

    /// <summary>Loss of turning speed, per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            Scene.Physics.Configure(this);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            Scene.Physics.Configure(this);
        }
    }

    /// <summary>Physics never turns a body with frozen rotation; contacts still move it.</summary>
    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value
            ? constraints | RigidbodyConstraints.FreezeRotation
            : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>The body's world position; setting it teleports the body.</summary>
    [NotCopied]
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    [NotCopied]
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal RigidBody? Body { get; set; }

    internal Matrix4x4 SyncedWorld { get; set; }

    internal Vector3 PendingVelocityChange { get; set; }

    internal Vector3 PendingAngularChange { get; set; }

    internal Vector3? MoveTarget { get; set; }

    internal Quaternion? RotationTarget { get; set; }

    /// <summary>Pushes the body at its next physics step; a kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var change = mode switch
        {
            ForceMode.Force => force * (GameTime.FixedStep / mass),
            ForceMode.Acceleration => force * GameTime.FixedStep,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
        PendingVelocityChange += change;
    }

    /// <summary>Turns the body at its next physics step, as a change of angular velocity (radians per second).</summary>
    public void AddAngularVelocity(Vector3 change) => PendingAngularChange += change;

    /// <summary>
    /// A kinematic body travels to the point during the next physics step, pushing what is in the
    /// way; any other body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic && Body is not null)
            MoveTarget = position;
        else
            Transform.Position = position;
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic && Body is not null)
            RotationTarget = Quaternion.Normalize(rotation);
        else
            Transform.Rotation = rotation;
    }

    internal Vector3 StoredVelocity => velocity;

    internal Vector3 StoredAngularVelocity => angularVelocity;

    internal MotionAxes AllowedMotion
    {
        get
        {
            var axes = MotionAxes.All;
            if ((constraints & RigidbodyConstraints.FreezePositionX) != 0)
                axes &= ~MotionAxes.LinearX;
            if ((constraints & RigidbodyConstraints.FreezePositionY) != 0)
                axes &= ~MotionAxes.LinearY;
            if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0)
                axes &= ~MotionAxes.LinearZ;
            if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0)
                axes &= ~MotionAxes.AngularX;
            if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0)
                axes &= ~MotionAxes.AngularY;
            if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
                axes &= ~MotionAxes.AngularZ;
            return axes;
        }
    }

    /// <summary>Per-step damping factors of the engine for the drags of one fixed step.</summary>
    internal (float Linear, float Angular) Damping =>
        (drag * GameTime.FixedStep / (1f + drag * GameTime.FixedStep),
            angularDrag * GameTime.FixedStep / (1f + angularDrag * GameTime.FixedStep));

    protected override void OnEnable() => Scene.Physics.AddBody(this);

    protected override void OnDisable() => Scene.Physics.RemoveBody(this);
}
