using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A static box that the walker goes round (a wall, a sofa, a table), turned by
/// <see cref="YawDegrees"/> about the vertical axis the way a transform's yaw turns it.
/// </summary>
public readonly record struct NavObstacle(Vector3 Center, Vector3 Size, float YawDegrees = 0f)
{
    public static NavObstacle Box(Vector3 center, Vector3 size, float yawDegrees = 0f) => new(center, size, yawDegrees);

    public float Bottom => Center.Y - Size.Y / 2;

    public float Top => Center.Y + Size.Y / 2;

    /// <summary>Distance in x and z from the point to the box's footprint; 0 inside it.</summary>
    public float FootprintDistance(float x, float z)
    {
        var yaw = YawDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(yaw);
        var wx = x - Center.X;
        var wz = z - Center.Z;
        var localX = wx * cos - wz * sin;
        var localZ = wx * sin + wz * cos;
        var dx = MathF.Max(MathF.Abs(localX) - Size.X / 2, 0f);
        var dz = MathF.Max(MathF.Abs(localZ) - Size.Z / 2, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
