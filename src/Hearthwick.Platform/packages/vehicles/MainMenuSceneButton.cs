namespace Hearthwick.Platform;

/// <summary>A main-menu button that chooses the scene its level is played in.</summary>
public sealed class MainMenuSceneButton : Component
{
    public string sceneName = "Scene Name";

    public void OnClick() => MainMenu.Instance!.ChooseScene(sceneName);
}
