/*
 * Carries poses both ways between transforms and engine bodies around each step. SyncedWorld holds
 * the matrix last agreed on, so a transform that differs from it was moved from outside the
 * physics and its pose goes to the engine. PrepareBody turns pending pushes and kinematic targets
 * into velocities before the step, and WriteBack afterwards stores the results and renews
 * SyncedWorld.
 */
using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>Keeping the engine's bodies and the scene's transforms in step.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A transform moved by the game (a teleport) moves its engine body before the next query or step.</summary>
    private static void SyncBodyFromTransform(Rigidbody body)
    {
        var engine = body.Body;
        if (engine is null)
            return;
        var world = body.Transform.LocalToWorld;
        // Exact comparison is enough, since WriteBack stores the very matrix its own pose
        // produced.
        if (world == body.SyncedWorld)
            return;
        body.SyncedWorld = world;
        engine.Position = JitterMath.ToJitter(body.Transform.Position);
        engine.Orientation = JitterMath.ToJitter(body.Transform.Rotation);
    }

    private void SyncColliderFromTransform(Collider collider)
    {
        var world = collider.Transform.LocalToWorld;
        if (world == collider.SyncedWorld)
            return;
        if (collider.Shape is null)
        {
            // A shape left out for a zero scale comes back once the object has a size again.
            Rebuild(collider);
            return;
        }

        collider.SyncedWorld = world;
        var body = collider.Attached;
        var origin = body?.Transform.Position ?? collider.Transform.Position;
        var orientation = body?.Transform.Rotation ?? collider.Transform.Rotation;
        // The offset from the body is baked into the engine shape, so a rescale or a shift
        // relative to the body needs a new one. A collider that merely rides along with its body
        // keeps the same offset within the tolerance.
        if (!JitterMath.NearlyEqual(ShapeToBody(collider, origin, orientation), collider.ShapeToBody))
        {
            Rebuild(collider);
            return;
        }

        if (body is null)
        {
            collider.Host!.Position = JitterMath.ToJitter(origin);
            collider.Host.Orientation = JitterMath.ToJitter(orientation);
        }
    }

    /// <summary>Pending pushes reach dynamic bodies; kinematic moves become the velocity of this one step.</summary>
    private static void PrepareBody(Rigidbody body, float seconds)
    {
        var engine = body.Body!;
        if (body.IsKinematic)
        {
            // A target 1 unit away with a step of 0.02 s gives 50 units per second.
            if (body.MoveTarget is { } target)
                engine.Velocity = JitterMath.ToJitter((target - JitterMath.ToVector(engine.Position)) / seconds);
            if (body.RotationTarget is { } rotation)
                engine.AngularVelocity = JitterMath.ToJitter(TurnRate(JitterMath.ToQuaternion(engine.Orientation), rotation, seconds));
            // Dropped rather than kept, so old pushes don't fire when the body turns dynamic.
            body.PendingVelocityChange = Vector3.Zero;
            body.PendingAngularChange = Vector3.Zero;
            return;
        }

        if (body.PendingVelocityChange != Vector3.Zero)
        {
            engine.Velocity += JitterMath.ToJitter(body.PendingVelocityChange);
            body.PendingVelocityChange = Vector3.Zero;
        }

        if (body.PendingAngularChange != Vector3.Zero)
        {
            engine.AngularVelocity += JitterMath.ToJitter(body.PendingAngularChange);
            body.PendingAngularChange = Vector3.Zero;
        }
    }

    private static void WriteBack(Rigidbody body)
    {
        var engine = body.Body!;
        if (body.IsKinematic)
        {
            // Without a target the transform leads, and there is nothing to write back.
            if (body.MoveTarget is null && body.RotationTarget is null)
                return;
            if (body.MoveTarget is { } target)
            {
                // Lands exactly on the target despite rounding, and stops there so the next step
                // doesn't carry it further.
                engine.Position = JitterMath.ToJitter(target);
                engine.Velocity = default;
            }

            if (body.RotationTarget is { } rotation)
            {
                engine.Orientation = JitterMath.ToJitter(rotation);
                engine.AngularVelocity = default;
            }

            body.MoveTarget = null;
            body.RotationTarget = null;
        }

        var position = JitterMath.ToVector(engine.Position);
        var orientation = JitterMath.ToQuaternion(engine.Orientation);
        var transform = body.Transform;
        if (transform.Position != position)
            transform.Position = position;
        if (transform.Rotation != orientation)
            transform.Rotation = orientation;
        // Keeps the next sync from reading this write as a teleport.
        body.SyncedWorld = transform.LocalToWorld;
    }

    /// <summary>World angular velocity that turns one orientation into another in the given time.</summary>
    private static Vector3 TurnRate(Quaternion from, Quaternion to, float seconds)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // A quaternion and its negation are the same rotation; a positive W picks the shorter way,
        // so 270 degrees becomes 90 the other way.
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sine = axis.Length();
        // Almost no turn: dividing by this length would give a meaningless axis.
        if (sine < 1e-7f)
            return Vector3.Zero;
        // The vector part's length is the sine of half the angle and W its cosine. A quarter turn
        // has 0.707 for both, giving 1.571 radians, or about 78.5 per second over 0.02 s.
        var angle = 2f * MathF.Atan2(sine, delta.W);
        return axis / sine * (angle / seconds);
    }
}
