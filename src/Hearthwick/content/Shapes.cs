using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The unit meshes every prop is put together from (about one metre across, centred), made once and
/// shared; a part scales them to size. They are drawn hundreds of times a frame on a software
/// renderer, so each has as few segments as still reads as round at the sizes the rooms show it;
/// the round ones step down to fewer still where a part is only a few pixels on the picture (an
/// eye, a hand, a shoe across the room), as every primitive of the mesh builder does.
/// </summary>
public static class Shapes
{
    public static Mesh Ball => Cached("ball", () => MeshBuilder.Sphere(0.5f));

    public static Mesh Cube => Cached("cube", () => MeshBuilder.Box(Vector3.One));

    /// <summary>A cube with softened edges: the house style for furniture.</summary>
    public static Mesh Block => Cached("block", () => MeshBuilder.RoundedBox(Vector3.One, 0.12f, 2));

    public static Mesh Cylinder => Cached("cylinder", () => MeshBuilder.Cylinder(0.5f, 1f, 16));

    /// <summary>A cylinder with a rounder rim, for wide flat things seen up close (a rug): its few extra triangles fill nothing more.</summary>
    public static Mesh Disc => Cached("disc", () => MeshBuilder.Cylinder(0.5f, 1f, 40));

    public static Mesh Capsule => Cached("capsule", () => MeshBuilder.Capsule(0.5f, 2f, 12, 6));

    public static Mesh Cone => Cached("cone", () => MeshBuilder.Cone(0.5f, 1f, 16));

    /// <summary>A ring of tube 0.1 around a 0.4 radius (a cup handle, a wheel rim, a lifebelt).</summary>
    public static Mesh Ring => Cached("ring", () => MeshBuilder.Torus(0.4f, 0.1f, 16, 8));

    public static Mesh Plane => Cached("plane", () => MeshBuilder.Plane(1f, 1f));

    private static Mesh Cached(string key, Func<Mesh> make) => ContentCache.Get("mesh:" + key, () => make().MakeReadOnly());
}
