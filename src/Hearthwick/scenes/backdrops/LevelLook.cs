using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>How a level looks before it starts: the picture on its card, the place behind its message and who waits there.</summary>
public sealed record LevelLook(Func<Sprite> Picture, RoomKind Room, bool Evening, Func<Scene, SceneObject?, SceneObject>? Companion);
