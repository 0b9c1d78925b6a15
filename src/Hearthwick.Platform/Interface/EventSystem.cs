namespace Hearthwick.Platform;

/// <summary>Delivers pointer events to interface elements and colliders. (Placeholder.)</summary>
public sealed class EventSystem
{
    internal EventSystem(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    internal void Process()
    {
    }
}
