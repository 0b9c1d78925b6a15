using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>"Loader": nothing but the loader that goes straight on to the gameplay scene.</summary>
public sealed class LoaderScene : SceneSetup
{
    public override string Name => SceneNames.Loader;

    public override void Build(Scene scene) => scene.Create("Loader").With<test>();
}
