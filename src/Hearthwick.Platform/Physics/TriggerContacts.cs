using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hearthwick.Platform;

/// <summary>
/// The trigger contacts of a physics world. Overlaps are computed from the shapes' poses after each
/// step (not from swept motion), so a body teleported into or out of a trigger still enters and
/// leaves it. Events are collected first and delivered after, so a receiver that disables or moves
/// colliders cannot disturb the search.
/// </summary>
internal sealed class TriggerContacts(PhysicsWorld physics)
{
    private readonly Dictionary<long, Contact> contacts = [];
    private readonly List<Event> pending = [];
    private readonly List<IDynamicTreeProxy> candidates = [];
    private int stamp;
    private bool delivering;

    public int Count => contacts.Count;

    public void Detect()
    {
        var tree = physics.Tree;
        if (tree is null)
            return;
        stamp++;
        var colliders = physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (trigger.IsTrigger && trigger.Shape is not null)
                DetectAround(tree, trigger);
        }

        foreach (var (key, contact) in contacts)
        {
            if (contact.Stamp == stamp)
                continue;
            contacts.Remove(key);
            pending.Add(new Event(contact.A, contact.B, TriggerPhase.Exit));
        }
    }

    public void Deliver()
    {
        if (delivering)
            return;
        delivering = true;
        try
        {
            // Receivers may add exits (a collider disabled in a handler); they are delivered in this pass.
            for (var i = 0; i < pending.Count; i++)
            {
                var e = pending[i];
                if (e.Phase != TriggerPhase.Exit && (!e.A.Registered || !e.B.Registered))
                    continue;
                DeliverTo(e.A, e.B, e.Phase);
                DeliverTo(e.B, e.A, e.Phase);
            }
        }
        finally
        {
            pending.Clear();
            delivering = false;
        }
    }

    /// <summary>A collider left the world: its contacts end now.</summary>
    public void Forget(Collider collider)
    {
        if (contacts.Count == 0)
            return;
        foreach (var (key, contact) in contacts)
        {
            if (contact.A != collider && contact.B != collider)
                continue;
            contacts.Remove(key);
            pending.Add(new Event(contact.A, contact.B, TriggerPhase.Exit));
        }

        Deliver();
    }

    public void Clear()
    {
        contacts.Clear();
        pending.Clear();
        candidates.Clear();
    }

    private void DetectAround(DynamicTree tree, Collider trigger)
    {
        var shape = trigger.Shape!;
        candidates.Clear();
        tree.Query(candidates, shape.WorldBoundingBox);
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i] is not ColliderShape otherShape)
                continue;
            var other = otherShape.Collider;
            if (other == trigger || (other.IsTrigger && other.Id < trigger.Id) || !MayTouch(trigger, other)
                || !Overlap(shape, otherShape))
                continue;
            var (a, b) = trigger.Id < other.Id ? (trigger, other) : (other, trigger);
            var key = ((long)a.Id << 32) | (uint)b.Id;
            ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out var known);
            contact = new Contact(a, b, stamp);
            pending.Add(new Event(a, b, known ? TriggerPhase.Stay : TriggerPhase.Enter));
        }

        candidates.Clear();
    }

    /// <summary>At least one side moves with a rigid body, not the same one, on layers that meet.</summary>
    private bool MayTouch(Collider a, Collider b) =>
        (a.Attached is not null || b.Attached is not null) && a.Attached != b.Attached
        && !physics.Layers.Ignores(a.Owner.Layer, b.Owner.Layer);

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        RigidBodyShape first = a;
        RigidBodyShape second = b;
        var hostA = a.RigidBody!;
        var hostB = b.RigidBody!;
        JQuaternion orientationA = hostA.Orientation;
        JQuaternion orientationB = hostB.Orientation;
        return NarrowPhase.Overlap(first, second, orientationA, orientationB, hostA.Position, hostB.Position);
    }

    /// <summary>To the collider's own object, and to its rigid body's object when that is another one.</summary>
    private void DeliverTo(Collider self, Collider other, TriggerPhase phase)
    {
        var scene = physics.Scene;
        scene.DeliverTrigger(self.Owner, other, phase);
        var body = self.Attached;
        if (body is not null && body.Owner != self.Owner && !body.IsDestroyed)
            scene.DeliverTrigger(body.Owner, other, phase);
    }

    private readonly record struct Contact(Collider A, Collider B, int Stamp);

    private readonly record struct Event(Collider A, Collider B, TriggerPhase Phase);
}
