/*
 * Ties looks to levels by position alone, so adding, removing or moving a row here needs the same
 * change in the level list.
 */
namespace Hearthwick;

/// <summary>The look of each level, in the order of <see cref="GameLevels.All"/>.</summary>
public static class LevelLooks
{
    /// <summary>
    /// Pictures and companions are delegates, so building the list reads no picture and creates no
    /// figure. Index 2 has a null companion, so check before invoking.
    /// </summary>
    public static readonly IReadOnlyList<LevelLook> All =
    [
        new(() => Portraits.Daughter, RoomKind.LivingRoom, false, People.Daughter),
        new(() => Portraits.Biscuit, RoomKind.Kitchen, false, People.Father),
        new(() => FamilyPhoto.Picture, RoomKind.Hallway, false, null),
        new(() => Portraits.Baby, RoomKind.Nursery, false, People.Baby),
        new(() => Portraits.Son, RoomKind.Playroom, false, People.Son),
        new(() => Icons.Star, RoomKind.Garden, false, People.Son),
        new(() => Portraits.Mother, RoomKind.Garden, false, Dog.Biscuit),
        new(() => Icons.Home, RoomKind.Hallway, false, People.Daughter),
        new(() => Portraits.Father, RoomKind.Kitchen, true, People.Father),
        new(() => Icons.Heart, RoomKind.Nursery, true, People.Baby),
    ];
}
