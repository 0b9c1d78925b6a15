namespace Hearthwick.Platform;

/// <summary>The scene's physics world. (Placeholder until the physics bridge lands.)</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    internal void Step(float seconds)
    {
    }

    internal void Clear()
    {
    }
}
