using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>A walkable floor area: an axis-aligned rectangle in x and z at a height.</summary>
public readonly record struct NavFloor(float MinX, float MinZ, float MaxX, float MaxZ, float Height)
{
    public static NavFloor Rectangle(float minX, float minZ, float maxX, float maxZ, float height = 0f) =>
        new(MathF.Min(minX, maxX), MathF.Min(minZ, maxZ), MathF.Max(minX, maxX), MathF.Max(minZ, maxZ), height);

    /// <summary>The top face of an axis-aligned box (a floor slab, a raised stage).</summary>
    public static NavFloor Box(Vector3 center, Vector3 size) =>
        Rectangle(center.X - size.X / 2, center.Z - size.Z / 2, center.X + size.X / 2, center.Z + size.Z / 2, center.Y + size.Y / 2);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
