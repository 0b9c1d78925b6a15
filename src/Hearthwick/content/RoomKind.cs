namespace Hearthwick;

/// <summary>The places of the home a level's backdrop can show.</summary>
public enum RoomKind
{
    LivingRoom,
    Kitchen,
    Hallway,
    Nursery,
    Playroom,
    Garden,
}
