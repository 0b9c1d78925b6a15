using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The game's scenes in build order.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneSetup> All() => [];
}
