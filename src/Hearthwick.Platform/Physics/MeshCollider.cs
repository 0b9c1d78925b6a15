using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hearthwick.Platform;

/// <summary>
/// A collider shaped as the convex hull of a mesh's vertices (the scene setup fills
/// <see cref="Points"/> from the mesh). Hollows and dents are filled in whether or not
/// <see cref="Convex"/> is set; the flag is kept for the scene setups that read it.
/// </summary>
public sealed class MeshCollider : Collider
{
    // Hulls of more points than this are resampled: each collision test walks every point.
    private const int MaxHullPoints = 128;
    private const float FlatThickness = 0.005f;

    private Vector3[] points = [];

    public bool Convex { get; set; }

    /// <summary>Vertices in the object's local space.</summary>
    public Vector3[] Points
    {
        get => points;
        set
        {
            points = value ?? [];
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateBaseShape()
    {
        if (points.Length == 0)
            throw new ArgumentException("the mesh collider has no points");
        var vertices = new List<JVector>(points.Length * 2);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                continue;
            vertices.Add(JitterMath.ToJitter(p));
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        if (vertices.Count == 0)
            throw new ArgumentException("the mesh collider has no finite points");
        Thicken(vertices, max - min);
        if (vertices.Count > MaxHullPoints)
            vertices = ShapeHelper.SampleHull(vertices, 2);
        return new PointCloudShape(vertices);
    }

    /// <summary>A flat mesh (a floor quad, a drag plane) gets a thin slab of volume along its flat axes.</summary>
    private static void Thicken(List<JVector> vertices, Vector3 extent)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            var size = axis switch { 0 => extent.X, 1 => extent.Y, _ => extent.Z };
            if (size > FlatThickness)
                continue;
            var shift = new JVector(axis == 0 ? FlatThickness : 0f, axis == 1 ? FlatThickness : 0f, axis == 2 ? FlatThickness : 0f);
            var count = vertices.Count;
            for (var i = 0; i < count; i++)
            {
                vertices.Add(vertices[i] + shift);
                vertices[i] -= shift;
            }
        }
    }
}
