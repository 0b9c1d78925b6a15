using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hearthwick.Platform;

/// <summary>Ray casts and overlap tests against the scene's colliders.</summary>
public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private int rayMask;

    /// <summary>
    /// The nearest enabled, non-trigger collider on a layer in the mask that the ray meets within the
    /// distance. A collider that holds the ray's origin is passed through.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hit = default;
        if (world is null || !(maxDistance > 0f))
            return false;
        SyncTransforms();
        rayMask = layerMask;
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.RayCast(JitterMath.ToJitter(ray.Origin), JitterMath.ToJitter(ray.Direction), limit, rayPre, rayPost,
                out var proxy, out var normal, out var lambda) || proxy is not ColliderShape shape)
            return false;
        hit = new RaycastHit(shape.Collider, ray.GetPoint(lambda), JitterMath.ToVector(normal), lambda);
        return true;
    }

    /// <summary>Every such collider along the ray, nearest first; the list is cleared first. Returns the count.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        results.Clear();
        if (world is null || !(maxDistance > 0f))
            return 0;
        SyncTransforms();
        rayMask = layerMask;
        var origin = JitterMath.ToJitter(ray.Origin);
        var direction = JitterMath.ToJitter(ray.Direction);
        candidates.Clear();
        world.DynamicTree.Query(candidates, origin, direction);
        foreach (var proxy in candidates)
        {
            if (!AcceptsRayCandidate(proxy))
                continue;
            var shape = (ColliderShape)proxy;
            if (!shape.RayCast(origin, direction, out var normal, out var lambda) || lambda >= maxDistance
                || !AcceptsRayHit(new DynamicTree.RayCastResult { Entity = proxy, Lambda = lambda, Normal = normal }))
                continue;
            results.Add(new RaycastHit(shape.Collider, ray.GetPoint(lambda), JitterMath.ToVector(normal), lambda));
        }

        candidates.Clear();
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>
    /// The enabled colliders on layers in the mask that reach into the sphere; the list is cleared
    /// first. Returns the count.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, int layerMask, List<Collider> results, bool includeTriggers = true)
    {
        results.Clear();
        if (world is null || !(radius >= 0f))
            return 0;
        SyncTransforms();
        var middle = JitterMath.ToJitter(center);
        var reach = new JVector(radius);
        var box = new JBoundingBox(middle - reach, middle + reach);
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, ShapeSizes.Smallest));
        var identity = JQuaternion.Identity;
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape shape)
                continue;
            var collider = shape.Collider;
            if (((layerMask >> collider.Owner.Layer) & 1) == 0 || (collider.IsTrigger && !includeTriggers))
                continue;
            var host = shape.RigidBody!;
            if (NarrowPhase.Overlap(sphere, shape, identity, host.Orientation, middle, host.Position))
                results.Add(collider);
        }

        candidates.Clear();
        return results.Count;
    }

    private bool AcceptsRayCandidate(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape && !shape.Collider.IsTrigger && ((rayMask >> shape.Collider.Owner.Layer) & 1) != 0;

    // The engine reports a ray that starts inside a shape as a hit at 0 with no normal.
    private static bool AcceptsRayHit(DynamicTree.RayCastResult result) =>
        result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
}
