namespace Hearthwick.Platform;

/// <summary>A collision or trigger volume on a scene object. (Placeholder until the physics bridge lands.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
