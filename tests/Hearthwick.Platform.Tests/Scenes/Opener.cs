namespace Hearthwick.Platform.Tests.Scenes;

/// <summary>Shows its target when it starts, as a level container shows its level.</summary>
internal sealed class Opener : Component
{
    public SceneObject Target = null!;

    protected override void OnStart() => Target.SetActive(true);
}
