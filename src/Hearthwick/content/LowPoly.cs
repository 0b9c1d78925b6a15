using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Cheaper versions of the shared shapes, for small things seen from afar or seen many times.</summary>
public static class LowPoly
{
    /// <summary>A unit ball of 12 x 8 segments.</summary>
    public static Mesh Ball => ContentCache.Get("mesh:ball-low", () => MeshBuilder.Sphere(0.5f, 12, 8).MakeReadOnly());
}
