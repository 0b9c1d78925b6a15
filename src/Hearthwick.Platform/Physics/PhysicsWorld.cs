/*
 * Registers colliders and rigid bodies and maps them to engine bodies. A collider's shape goes on
 * the nearest enabled rigid body at or above its object, or else on a static engine body of its
 * own. Attach and Detach are the pair that makes and undoes this link, and Rebuild, Regroup, Add
 * and Remove all work through them. A collider whose shape can't be built stays registered without
 * one and is tried again when its transform changes or bodies are regrouped. Step needs its order:
 * sync, prepare, simulate, write back, then triggers.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hearthwick.Platform;

/// <summary>
/// The scene's physics world: the colliders and rigid bodies of its live components, kept in a
/// Jitter2 world that is made when the first of them arrives and disposed when the scene unloads.
/// Each fixed step: static and kinematic bodies take their transforms' poses, the world moves,
/// dynamic bodies write their poses back, then trigger contacts are found and delivered.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "The scene disposes the engine world through Clear when it unloads.")]
public sealed partial class PhysicsWorld
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly LayerCollisionFilter layers = new();
    private readonly TriggerContacts triggers;
    /// <summary>
    /// Null until EnsureWorld first runs, and again after Clear; queries and Step then return
    /// early.
    /// </summary>
    private World? world;
    private Vector3 gravity = DefaultGravity;
    /// <summary>
    /// Starts at 1 because an Id of 0 marks a collider that has not been given one.
    /// </summary>
    private int nextColliderId = 1;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        triggers = new TriggerContacts(this);
        // The filter delegates are made once here and reused by the ray casts, which saves an
        // allocation per cast.
        rayPre = AcceptsRayCandidate;
        rayPost = AcceptsRayHit;
    }

    public Scene Scene { get; }

    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            // Kept here as well, so a world made later starts with the gravity set before it
            // existed.
            gravity = value;
            world?.Gravity = JitterMath.ToJitter(value);
        }
    }

    internal IReadOnlyList<Collider> Colliders => colliders;

    internal LayerCollisionFilter Layers => layers;

    internal DynamicTree? Tree => world?.DynamicTree;

    /// <summary>Stops (or restarts) collisions and trigger contacts between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        // Checked before the filter is touched: C# wraps shift counts, so layer 33 would otherwise
        // set the bit of layer 1.
        CheckLayer(layerA);
        CheckLayer(layerB);
        layers.Set(layerA, layerB, ignore);
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return layers.Ignores(layerA, layerB);
    }

    /// <summary>Moves static and kinematic shapes to their transforms now, for queries made between steps.</summary>
    public void SyncTransforms()
    {
        for (var i = 0; i < bodies.Count; i++)
            SyncBodyFromTransform(bodies[i]);
        for (var i = 0; i < colliders.Count; i++)
            SyncColliderFromTransform(colliders[i]);
    }

    internal void Step(float seconds)
    {
        if (world is null)
            return;
        SyncTransforms();
        // Runs after the sync, since a kinematic body's velocity is measured from its engine
        // position to its target.
        for (var i = 0; i < bodies.Count; i++)
            PrepareBody(bodies[i], seconds);
        world.Step(seconds, multiThread: false);
        // Transforms hold the new poses before trigger contacts are detected and delivered.
        for (var i = 0; i < bodies.Count; i++)
            WriteBack(bodies[i]);
        triggers.Detect();
        triggers.Deliver();
    }

    internal void Clear()
    {
        // Resetting the components lets a later Remove or RemoveBody return at its first check
        // instead of reaching into a disposed world.
        triggers.Clear();
        foreach (var collider in colliders)
        {
            collider.Registered = false;
            collider.Shape = null;
            collider.Host = null;
            collider.Attached = null;
        }

        foreach (var body in bodies)
            body.Body = null;
        colliders.Clear();
        bodies.Clear();
        world?.Dispose();
        world = null;
    }

    internal void Add(Collider collider)
    {
        if (collider.Registered)
            return;
        // A collider that is removed and added again keeps its Id.
        if (collider.Id == 0)
            collider.Id = nextColliderId++;
        collider.Registered = true;
        colliders.Add(collider);
        Attach(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.Registered)
            return;
        collider.Registered = false;
        colliders.Remove(collider);
        Detach(collider);
        // Contacts are dropped only on a real removal; Rebuild detaches without this call, which
        // is how it keeps them.
        triggers.Forget(collider);
    }

    /// <summary>A size, centre or trigger flag changed: the shape is made again, its contacts kept.</summary>
    internal void Rebuild(Collider collider)
    {
        Detach(collider);
        Attach(collider);
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.Body is not null)
            return;
        var engine = EnsureWorld().CreateRigidBody();
        engine.Tag = body;
        engine.Position = JitterMath.ToJitter(body.Transform.Position);
        engine.Orientation = JitterMath.ToJitter(body.Transform.Rotation);
        body.Body = engine;
        // Records the pose just given to the engine, so the next sync does not take it for a
        // teleport.
        body.SyncedWorld = body.Transform.LocalToWorld;
        bodies.Add(body);
        Configure(body);
        UpdateMass(body);
        // Must come after Body is set, because FindBody skips rigid bodies without an engine body.
        // Colliders on this object and its children now move over from their static bodies or from
        // a rigid body higher up.
        Regroup();
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.Body is null)
            return;
        var engine = body.Body;
        // Shapes come off while Body is still set, as Detach needs it. Body is then cleared before
        // Regroup, so the search passes this one by and the colliders land on a parent's body or
        // on static ones.
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Attached == body)
                Detach(colliders[i]);
        }

        world!.Remove(engine);
        body.Body = null;
        body.MoveTarget = null;
        body.RotationTarget = null;
        bodies.Remove(body);
        Regroup();
    }

    /// <summary>Passes a rigid body's settings to its engine body.</summary>
    internal void Configure(Rigidbody body)
    {
        var engine = body.Body;
        // Settings changed while there is no engine body are passed on later, when AddBody calls
        // this.
        if (engine is null)
            return;
        var motion = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Velocities are touched only when the motion type changes, so a new drag or gravity flag
        // leaves the current motion alone.
        if (engine.MotionType != motion)
        {
            engine.MotionType = motion;
            if (motion == MotionType.Dynamic)
            {
                engine.Velocity = JitterMath.ToJitter(body.StoredVelocity);
                engine.AngularVelocity = JitterMath.ToJitter(body.StoredAngularVelocity);
            }
            else
            {
                // Otherwise leftover speed would carry the kinematic body along; the IsKinematic
                // setter has already stored it for the return to dynamic.
                engine.Velocity = default;
                engine.AngularVelocity = default;
            }
        }

        engine.AffectedByGravity = body.UseGravity;
        engine.Damping = body.Damping;
        engine.AllowedMotion = body.AllowedMotion;
    }

    internal void UpdateMass(Rigidbody body)
    {
        if (body.Body is null)
            return;
        try
        {
            body.Body.SetMassInertia(body.Mass);
        }
        catch (ArgumentException e)
        {
            Scene.Game.Log.Write($"The rigid body of '{body.Owner.Name}' has shapes without a usable mass ({e.Message}); it keeps its last mass.");
        }
    }

    private World EnsureWorld()
    {
        if (world is not null)
            return world;
        world = new World
        {
            Gravity = JitterMath.ToJitter(gravity),
            BroadPhaseFilter = layers,
            // Bodies stay awake: a body resting inside a trigger keeps its contact fresh, and one left
            // hanging by a removed floor falls at once.
            AllowDeactivation = false,
        };
        return world;
    }

    /// <summary>After a rigid body came or went, every collider moves to the body it now belongs to.</summary>
    private void Regroup()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // The null test matters on its own: after RemoveBody a detached collider has no
            // Attached body, and FindBody may also give null, so comparing bodies alone would
            // leave it without a shape.
            if (collider.Shape is null || FindBody(collider) != collider.Attached)
                Rebuild(collider);
        }
    }

    private static Rigidbody? FindBody(Collider collider)
    {
        // The nearest object wins, starting with the collider's own. A rigid body that has no
        // engine body is passed over, and the search goes on to the parent.
        for (var o = collider.Owner; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Body: not null } body)
                    return body;
            }
        }

        return null;
    }

    private void Attach(Collider collider)
    {
        var body = FindBody(collider);
        Vector3 origin;
        Quaternion orientation;
        if (body is not null)
        {
            // The shape's offset is worked out from the transform, so the engine body must stand
            // at that same pose first.
            SyncBodyFromTransform(body);
            origin = body.Transform.Position;
            orientation = body.Transform.Rotation;
        }
        else
        {
            origin = collider.Transform.Position;
            orientation = collider.Transform.Rotation;
        }

        var shapeToBody = ShapeToBody(collider, origin, orientation);
        var shape = BuildShape(collider, shapeToBody);
        // Recorded even when no shape was made, so a failing collider is not rebuilt and logged
        // again at each sync, only once its transform changes.
        collider.SyncedWorld = collider.Transform.LocalToWorld;
        collider.ShapeToBody = shapeToBody;
        if (shape is null)
            return;
        RigidBody host;
        if (body is not null)
        {
            host = body.Body!;
            // Mass is left alone here and set by UpdateMass below, once the links are in place.
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            host = EnsureWorld().CreateRigidBody();
            host.Tag = collider;
            host.MotionType = MotionType.Static;
            host.Position = JitterMath.ToJitter(origin);
            host.Orientation = JitterMath.ToJitter(orientation);
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        collider.Shape = shape;
        collider.Host = host;
        collider.Attached = body;
        if (body is not null)
            UpdateMass(body);
    }

    private void Detach(Collider collider)
    {
        var shape = collider.Shape;
        // A collider left without a shape has no engine links to undo.
        if (shape is null)
            return;
        if (collider.Attached is { } body)
        {
            body.Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            UpdateMass(body);
        }
        else
        {
            // The static body was made for this one collider, so it goes as a whole.
            world!.Remove(collider.Host!);
        }

        collider.Shape = null;
        collider.Host = null;
        collider.Attached = null;
    }

    /// <summary>From the collider's shape space to the frame of the body at that pose (row vectors).</summary>
    private static Matrix4x4 ShapeToBody(Collider collider, Vector3 origin, Quaternion orientation) =>
        collider.BaseAxes * Matrix4x4.CreateTranslation(collider.Center) * collider.Transform.LocalToWorld
        * Matrix4x4.CreateTranslation(-origin) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(orientation));

    private ColliderShape? BuildShape(Collider collider, Matrix4x4 shapeToBody)
    {
        // A flattened shape has no volume: scale (1, 0, 1) gives 0, and a uniform scale of 0.0001
        // lies right at the limit. The sign is ignored, so mirrored shapes are kept.
        if (MathF.Abs(JitterMath.LinearDeterminant(shapeToBody)) < 1e-12f)
            return null;
        try
        {
            // May throw ArgumentException, as a mesh collider without points does; the collider
            // then goes without a shape.
            RigidBodyShape baseShape = collider.CreateBaseShape();
            return new ColliderShape(baseShape, JitterMath.ToJitter(shapeToBody.Translation), JitterMath.LinearPart(shapeToBody), collider);
        }
        catch (ArgumentException e)
        {
            Scene.Game.Log.Write($"The {collider.GetType().Name} of '{collider.Owner.Name}' has no usable shape ({e.Message}); it is left out of the physics.");
            return null;
        }
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
    }
}
