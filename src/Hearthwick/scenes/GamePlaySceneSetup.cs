using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "GamePlayScene": the level container with one child per level, "Level0" … "Level9", and the
/// mother. Until the story levels are walked, each child tells what its level is about and its
/// "Go" button leads on to the level's game.
/// </summary>
public sealed class GamePlaySceneSetup : SceneSetup
{
    public override string Name => ProgressKeys.GamePlaySceneName;

    public override void Build(Scene scene)
    {
        var ui = new UiKit(scene);
        ui.Panel("Backdrop", null, Palette.Cream);
        scene.Create("Mother").Tagged("Player").At(0f, 0f, 0f);

        var container = scene.Create("LevelContainer");
        for (var i = 0; i < GameLevels.All.Count; i++)
        {
            var level = GameLevels.All[i];
            var content = scene.Create("Level" + i, container);
            var stuff = content.AddComponent<LevelStuff>();
            stuff.nextLevelName = level.GameScene;
            var message = ui.Card("Message", content, new Vector2(760f, 380f), Palette.Butter);
            ui.Text("LevelName", message, $"Level {i + 1}: {level.Title}", 52f, new Vector2(700f, 80f), new Vector2(0f, 110f), Palette.Wood);
            ui.Text("Story", message, level.Story, 32f, new Vector2(680f, 120f), new Vector2(0f, 10f));
            ui.Button("Go", message, "Go", new Vector2(0f, -120f), new Vector2(260f, 90f), Palette.Mint)
                .OnClick(stuff, nameof(LevelStuff.LoadNextScene));
            content.SetActive(false);
        }

        container.AddComponent<LevelManager>();
    }
}
