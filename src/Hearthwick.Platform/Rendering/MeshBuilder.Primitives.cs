using System.Numerics;

namespace Hearthwick.Platform;

/// <remarks>
/// The defaults are the few segments a small prop needs to read as round: a software renderer
/// draws every triangle, so a scene asks for more only where a large curve is seen up close.
/// Each round primitive comes with plainer stand-ins for when it is only a few pixels on the
/// picture (see <see cref="Mesh.Coarser"/>): the numbers are the radius, in pixels, of the sphere
/// round its box under which the plainer mesh's outline differs by less than a pixel.
/// </remarks>
public sealed partial class MeshBuilder
{
    public static Mesh Box(Vector3 size) => new MeshBuilder().AddBox(size).Build("Box");

    public static Mesh Sphere(float radius, int segments = 12, int rings = 6) =>
        StandIns(new MeshBuilder().AddSphere(radius, segments, rings).Build("Sphere"), segments > 8,
            () => new MeshBuilder().AddSphere(radius, 8, 4).Build("Sphere"), 14f,
            () => new MeshBuilder().AddSphere(radius, 6, 4).Build("Sphere"), 6f);

    public static Mesh Cylinder(float radius, float height, int segments = 16) =>
        StandIns(new MeshBuilder().AddCylinder(radius, height, segments).Build("Cylinder"), segments > 10, radius,
            () => new MeshBuilder().AddCylinder(radius, height, 10).Build("Cylinder"), 12f,
            () => new MeshBuilder().AddCylinder(radius, height, 6).Build("Cylinder"), 5f);

    public static Mesh Capsule(float radius, float height, int segments = 12, int rings = 6) =>
        StandIns(new MeshBuilder().AddCapsule(radius, height, segments, rings).Build("Capsule"), segments > 8, radius,
            () => new MeshBuilder().AddCapsule(radius, height, 8, 4).Build("Capsule"), 16f,
            () => new MeshBuilder().AddCapsule(radius, height, 6, 2).Build("Capsule"), 6f);

    public static Mesh Cone(float radius, float height, int segments = 16) =>
        StandIns(new MeshBuilder().AddCone(radius, height, segments).Build("Cone"), segments > 10, radius,
            () => new MeshBuilder().AddCone(radius, height, 10).Build("Cone"), 12f,
            () => new MeshBuilder().AddCone(radius, height, 6).Build("Cone"), 5f);

    public static Mesh Plane(float width, float depth, int divisions = 1) =>
        new MeshBuilder().AddPlane(width, depth, divisions).Build("Plane");

    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 16, int sides = 8) =>
        StandIns(new MeshBuilder().AddTorus(majorRadius, minorRadius, segments, sides).Build("Torus"), segments > 10,
            () => new MeshBuilder().AddTorus(majorRadius, minorRadius, 10, 6).Build("Torus"), 14f,
            () => new MeshBuilder().AddTorus(majorRadius, minorRadius, 8, 4).Build("Torus"), 6f);

    /// <summary>A box with rounded edges; where its rims are under a pixel on the picture, a plain box stands in.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int roundSegments = 2)
    {
        var fine = new MeshBuilder().AddRoundedBox(size, radius, roundSegments).Build("RoundedBox");
        var rim = RimOf(size, radius);
        if (rim <= 0f || roundSegments < 1)
            return fine;
        // The rim is a pixel across when the sphere round the box is its radius over the rim in
        // pixels: a thin shelf's fine rim is lost sooner than a cushion's.
        return fine.WithCoarser(Box(size), MathF.Max(6f, size.Length() * 0.5f / rim));
    }

    /// <summary>The mesh with a plainer stand-in and a plainest one below it, when it is fine enough to need them.</summary>
    private static Mesh StandIns(Mesh fine, bool worth, Func<Mesh> plainer, float plainerBelow, Func<Mesh> plainest, float plainestBelow) =>
        worth ? fine.WithCoarser(plainer().WithCoarser(plainest(), plainestBelow), plainerBelow) : fine;

    /// <summary>
    /// As above for a shape round its axis: the sizes are for one as thick as it is long, as a
    /// ball is. Its facets are set by its thickness, so a long thin one (an arm, a table leg) is
    /// as many times larger on the picture when its roundness is lost as it is longer than thick.
    /// </summary>
    private static Mesh StandIns(Mesh fine, bool worth, float radius, Func<Mesh> plainer, float plainerBelow, Func<Mesh> plainest, float plainestBelow)
    {
        var longer = MathF.Max(1f, fine.Bounds.Extents.Length() / (MathF.Max(radius, 1e-4f) * MathF.Sqrt(3f)));
        return StandIns(fine, worth, plainer, plainerBelow * longer, plainest, plainestBelow * longer);
    }
}
