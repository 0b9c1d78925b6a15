using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "GamePlayScene": the level container with one child per level, "Level0" … "Level9", and the
/// mother. Until the story levels are walked, each child shows the level's corner of the home with
/// who waits there, tells what the level is about, and its "Go" button leads on to the level's game.
/// </summary>
public sealed class GamePlaySceneSetup : SceneSetup
{
    private static readonly Vector3 MotherAt = new(1.4f, 0f, 1.3f);

    private static readonly Vector3 CompanionAt = new(-1.0f, 0f, 0.9f);

    public override string Name => SceneNames.GamePlayScene;

    public override void Build(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.46f, 0.43f, 0.45f);
        scene.RenderSettings.Background = Color.FromHex("#BFE0F6");
        RoomBackdrop.MainCamera(scene);
        var ui = new UiKit(scene);
        People.Mother(scene).Tagged("Player").At(MotherAt.X, MotherAt.Y, MotherAt.Z).Turned(0f, -20f, 0f);

        var container = scene.Create("LevelContainer");
        for (var i = 0; i < LevelTable.Levels.Count; i++)
        {
            var level = LevelTable.Levels[i];
            var content = scene.Create(level.StoryChild, container);
            var stuff = content.AddComponent<LevelStuff>();
            stuff.nextLevelName = level.GameScene;
            RoomBackdrop.Build(scene, content, level.Room, level.Evening);
            level.WaitingFigure?.Invoke(scene, content).At(CompanionAt.X, CompanionAt.Y, CompanionAt.Z).Turned(0f, 20f, 0f);

            var message = ui.Card("Message", content, new Vector2(900f, 170f), Palette.Veil, new Vector2(0f, -20f), Anchors.Top);
            message.Rect!.Pivot = Anchors.Top;
            ui.Text("LevelName", message, $"Level {i + 1}: {level.Title}", 46f, new Vector2(860f, 64f), new Vector2(0f, 40f), Palette.Wood);
            ui.Text("Story", message, level.Story, 30f, new Vector2(840f, 80f), new Vector2(0f, -35f));
            var go = ui.Button("Go", content, "Go", new Vector2(0f, UiKit.AdStripClearance + 20f), new Vector2(280f, 96f), Palette.Mint, Anchors.Bottom);
            go.Rect!.Pivot = Anchors.Bottom;
            if (level.TutorialScene is { } tutorial)
                go.OnClick(() => TutorialFirst(scene.Game.Prefs, stuff, tutorial));
            go.OnClick(stuff, nameof(LevelStuff.LoadNextScene));
            content.SetActive(false);
        }

        container.AddComponent<LevelManager>();
    }

    /// <summary>As the level's gate will: the notes tutorial comes once, and is remembered as shown as it is sent.</summary>
    private static void TutorialFirst(IPreferenceStore prefs, LevelStuff stuff, string tutorial)
    {
        if (prefs.GetInt(ProgressKeys.ShowMusicalTutorial, 1) == 0)
            return;
        if (tutorial == SceneNames.MusicalTutorial)
            prefs.SetInt(ProgressKeys.ShowMusicalTutorial, 0);
        stuff.nextLevelName = tutorial;
    }
}
