using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>A scene setup as the game loads it: the setup builds the scene, then every button is given its click.</summary>
public sealed class ClickingScene(SceneSetup setup) : SceneSetup
{
    public override string Name => setup.Name;

    public override void Build(Scene scene)
    {
        setup.Build(scene);
        ButtonClicks.Wire(scene);
    }
}
