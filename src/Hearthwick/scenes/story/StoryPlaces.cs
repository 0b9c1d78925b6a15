using System.Numerics;

namespace Hearthwick;

/// <summary>
/// The spots of each corner of the home where a story is walked. The rooms are built round the
/// origin, open towards +z (see <see cref="RoomBackdrop"/>); the mother starts at the open side and
/// the gate glows at the room's door, or where the level's game happens.
/// </summary>
public static class StoryPlaces
{
    /// <summary>The camera looks into the room, towards -z.</summary>
    private const float IntoTheRoom = 180f;

    public static StoryPlace For(LevelRow level) => level.Room switch
    {
        RoomKind.LivingRoom => new(V(-1.6f, 3.4f), IntoTheRoom, V(-0.4f, 1.2f), V(0.3f, 1.3f), V(3.6f, 0.6f), V(3.1f, 0.6f)),
        RoomKind.Kitchen => new(V(-1.8f, 3.4f), IntoTheRoom, V(0.4f, -1.1f), V(1.6f, 0.9f), V(3.6f, 0.6f), V(3.1f, 0.6f)),
        // Out of the front door (the back wall's door) to the bus; otherwise to the fallen photo.
        RoomKind.Hallway when level.GameScene == SceneNames.SchoolRun =>
            new(V(2.0f, 3.4f), IntoTheRoom, V(0.2f, 0.2f), V(-0.8f, 0.6f), V(1.6f, -2.2f), V(1.6f, -1.7f)),
        RoomKind.Hallway => new(V(2.0f, 3.4f), IntoTheRoom, V(0.2f, 0.2f), V(-0.8f, 0.6f), V(-1.6f, -2.2f), V(-1.6f, -1.7f)),
        RoomKind.Nursery => new(V(1.6f, 3.4f), IntoTheRoom, V(0.7f, -0.6f), new Vector3(-2.2f, 0.42f, -1.6f), V(-2.2f, -0.3f), V(-1.9f, 0.2f)),
        RoomKind.Playroom => new(V(-1.6f, 3.4f), IntoTheRoom, V(0.8f, 0.4f), V(-0.2f, 0.9f), V(3.6f, 0.6f), V(3.1f, 0.6f)),
        _ => new(V(-2.5f, 3.0f), IntoTheRoom, V(1.2f, 0.3f), V(2.0f, 0.9f), V(5.4f, 0.8f), V(4.9f, 0.8f))
        {
            Floor = (-6.8f, -2.9f, 6.8f, 4.2f),
            CameraRoom = (-12f, -3.2f, 12f, 9f),
        },
    };

    private static Vector3 V(float x, float z) => new(x, 0f, z);
}
