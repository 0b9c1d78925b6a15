/*
 * Gathers box corners from the meshes under a root object, carrying each from its part's space
 * through world space into the root's.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The eight corners of every mesh part's box under an object, in the object's own space.</summary>
public static class PartCorners
{
    public static List<Vector3> Of(SceneObject root)
    {
        var points = new List<Vector3>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            // A renderer without a mesh adds no points, so the returned list can be empty.
            if (renderer.Mesh is not { } mesh)
                continue;
            var b = mesh.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                // Bits 0, 1 and 2 of the counter pick the sign of X, Y and Z: corner 5 (binary
                // 101) is +X, -Y, +Z.
                var local = b.Center + new Vector3(
                    (corner & 1) == 0 ? -b.Extents.X : b.Extents.X,
                    (corner & 2) == 0 ? -b.Extents.Y : b.Extents.Y,
                    (corner & 4) == 0 ? -b.Extents.Z : b.Extents.Z);
                points.Add(root.Transform.InverseTransformPoint(renderer.Transform.TransformPoint(local)));
            }
        }

        return points;
    }
}
