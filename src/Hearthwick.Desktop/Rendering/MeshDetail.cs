using System.Numerics;
using GameMesh = Hearthwick.Platform.Mesh;

namespace Hearthwick.Desktop;

/// <summary>
/// Which mesh a renderer draws for a camera: none when none of it can be in the view (a software
/// renderer shades every vertex and sets up every triangle of a draw before it finds them all off
/// the picture), and a coarser stand-in where it is small on the picture.
/// </summary>
internal static class MeshDetail
{
    public static GameMesh? Choose(GameMesh mesh, in Matrix4x4 toWorld, in Sight sight)
    {
        var bounds = mesh.Bounds;
        var centre = Vector3.Transform(bounds.Center, toWorld);
        // The longest of the matrix's axes scales the sphere round the box, whatever the turn.
        var stretch = MathF.Sqrt(MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).LengthSquared(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).LengthSquared())));
        var radius = bounds.Extents.Length() * stretch;
        if (!WorldSpace.SphereInView(sight.ProjectionView, WorldSpace.ToGl(centre), radius))
            return null;
        if (mesh.Coarser is null)
            return mesh;
        var pixels = sight.Orthographic ? radius * sight.PixelScale : radius * sight.PixelScale / MathF.Max(Vector3.Distance(sight.Eye, centre), radius);
        while (mesh.Coarser is { } coarser && pixels < mesh.CoarserBelowPixels)
            mesh = coarser;
        return mesh;
    }
}
