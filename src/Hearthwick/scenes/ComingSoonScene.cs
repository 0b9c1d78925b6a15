using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Stands in for a scene that is not built yet, so the scene list keeps its build order.</summary>
public sealed class ComingSoonScene(string name) : SceneSetup
{
    public override string Name { get; } = name;

    public override void Build(Scene scene) => scene.Game.Log.Write($"{Name} is not built yet.");
}
