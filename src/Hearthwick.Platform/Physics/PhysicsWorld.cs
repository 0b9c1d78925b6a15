namespace Hearthwick.Platform;

/// <summary>The scene's physics world. (Placeholder until the physics bridge lands.)</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>
    /// The nearest enabled, non-trigger collider on a layer in the mask that the ray meets within the distance.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything)
    {
        hit = default;
        return false;
    }

    internal void Step(float seconds)
    {
    }

    internal void Clear()
    {
    }
}
