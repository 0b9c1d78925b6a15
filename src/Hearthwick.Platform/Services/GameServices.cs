namespace Hearthwick.Platform;

/// <summary>The services of a game outside its scenes. (Placeholder until the services land.)</summary>
public sealed class GameServices
{
    public static GameServices Local(string? dataDirectory, GameLog log) => new();
}
