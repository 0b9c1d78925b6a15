namespace Hearthwick.Platform;

public sealed partial class Scene
{
    /// <summary>The scene's walkable grid, baked by its setup; null in a scene nobody walks through.</summary>
    public NavigationGrid? Navigation { get; set; }
}
