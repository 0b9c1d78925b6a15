using System.Numerics;

namespace Hearthwick.Platform;

/// <remarks>
/// The defaults are the few segments a small prop needs to read as round: a software renderer
/// draws every triangle, so a scene asks for more only where a large curve is seen up close.
/// </remarks>
public sealed partial class MeshBuilder
{
    public static Mesh Box(Vector3 size) => new MeshBuilder().AddBox(size).Build("Box");

    public static Mesh Sphere(float radius, int segments = 12, int rings = 8) =>
        new MeshBuilder().AddSphere(radius, segments, rings).Build("Sphere");

    public static Mesh Cylinder(float radius, float height, int segments = 16) =>
        new MeshBuilder().AddCylinder(radius, height, segments).Build("Cylinder");

    public static Mesh Capsule(float radius, float height, int segments = 12, int rings = 6) =>
        new MeshBuilder().AddCapsule(radius, height, segments, rings).Build("Capsule");

    public static Mesh Cone(float radius, float height, int segments = 16) =>
        new MeshBuilder().AddCone(radius, height, segments).Build("Cone");

    public static Mesh Plane(float width, float depth, int divisions = 1) =>
        new MeshBuilder().AddPlane(width, depth, divisions).Build("Plane");

    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 16, int sides = 8) =>
        new MeshBuilder().AddTorus(majorRadius, minorRadius, segments, sides).Build("Torus");

    public static Mesh RoundedBox(Vector3 size, float radius, int roundSegments = 2) =>
        new MeshBuilder().AddRoundedBox(size, radius, roundSegments).Build("RoundedBox");
}
