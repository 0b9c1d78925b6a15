using Hearthwick.Platform;

namespace Hearthwick;

// The loader keeps the name the scenes know it by, all lower case.
#pragma warning disable CS8981

/// <summary>A scene loader that goes straight on to the gameplay scene.</summary>
public sealed class test : Component
#pragma warning restore CS8981
{
    protected override void OnStart() => Game.LoadScene(SceneNames.GamePlayScene);
}
