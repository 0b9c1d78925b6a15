using System.Numerics;

namespace Hearthwick;

/// <summary>
/// Where a story level's people and gate stand: the mother's start and the way the camera first
/// looks, the companion and whoever else is there, the glowing gate and the point of open floor
/// in front of it that the arrows lead to.
/// </summary>
public record StoryPlace(Vector3 MotherStart, float ViewYaw, Vector3 Companion, Vector3 AlsoThere, Vector3 Gate, Vector3 GateTarget)
{
    /// <summary>How far from the point before the gate a replayed story begins, metres: a few steps.</summary>
    public const float ReplaySteps = 1.6f;

    /// <summary>Where a story played before in the same run begins: a few steps back from the gate, on the way from the first start.</summary>
    public Vector3 ReplayStart => GateTarget + (Vector3.Normalize(MotherStart - GateTarget) * ReplaySteps);

    /// <summary>The floor the mother walks on, x and z.</summary>
    public (float MinX, float MinZ, float MaxX, float MaxZ) Floor { get; init; } = (-4.4f, -2.9f, 4.4f, 4.2f);

    /// <summary>How far the camera keeps from a room's walls, metres: its near plane's corners stay in the room.</summary>
    public const float WallClearance = 0.4f;

    /// <summary>Where the camera may stand: inside the room's four walls, clear of them.</summary>
    public (float MinX, float MinZ, float MaxX, float MaxZ) CameraRoom { get; init; } = (
        RoomBackdrop.Inside.Min.X + WallClearance, RoomBackdrop.Inside.Min.Z + WallClearance,
        RoomBackdrop.Inside.Max.X - WallClearance, RoomBackdrop.Inside.Max.Z - WallClearance);
}
