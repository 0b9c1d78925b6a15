using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// "GamePlayScene": the house and garden. The level container holds one story child a level,
/// "Level0", "Level1" and on, each the level's corner of the home with its family, conversation, arrows
/// and glowing gate; the mother, her camera rig, the corner map, the dialogue overlay, the fade and
/// the gate sounds are shared by all of them.
/// </summary>
public sealed class GamePlaySceneSetup(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    public override string Name => SceneNames.GamePlayScene;

    public override void Build(Scene scene)
    {
        scene.RenderSettings.AmbientColor = new Color(0.46f, 0.43f, 0.45f);
        scene.RenderSettings.Background = Color.FromHex("#BFE0F6");
        var ui = new UiKit(scene);
        var mother = StoryRig.Mother(scene);
        var (rig, pivot, camera) = StoryRig.Build(scene, mother);
        var mapRig = StoryMap.Build(scene, ui, pivot);
        var dialogue = StoryDialogue.Build(ui);
        var transition = ui.TransitionFade();
        var fade = transition.Owner;
        var sounds = scene.Create("GateSounds");
        var stage = new StoryStage
        {
            Ui = ui,
            Mother = mother,
            CameraRig = rig,
            CameraPivot = pivot,
            Camera = camera,
            RigCamera = camera.GetComponent<RigCamera>()!,
            MapRig = mapRig,
            Dialogue = dialogue,
            Hint = StoryDialogue.BuildHint(ui),
            Controls = StoryDialogue.BuildControls(ui, dialogue.ConversationUI),
            TransitionPanel = fade,
            Transition = transition,
            CheckPointSound = sounds.AddComponent<AudioSource>(),
            LevelComplete = sounds.AddComponent<AudioSource>(),
        };
        stage.CheckPointSound.Clip = Sounds.Chime;
        stage.LevelComplete.Clip = Sounds.Fanfare;
        mother.With<ThirdPersonCharacter>(c =>
        {
            c.cameraTransform = camera.Transform;
            c.holdWhileActive = dialogue.ConversationUI;
        });
        StoryRig.WalkMarker(scene, mother);

        var container = scene.Create("LevelContainer");
        foreach (var level in levels)
            StoryLevel.Build(stage, container, level);
        container.AddComponent<LevelManager>();
        AdGlue.BannerBar(scene, null);
        var pause = StoryPausePanel.Build(ui);
        // Drawn over the levels' goal markers: the conversation, the hint, the fade, and over them all
        // the way back (a pause during a gate's fade still shows its panel).
        dialogue.Root.Transform.SetAsLastSibling();
        stage.Hint.Transform.SetAsLastSibling();
        stage.Controls.card.Transform.SetAsLastSibling();
        fade.Transform.SetAsLastSibling();
        pause.Transform.SetAsLastSibling();
        if (scene.Game.DevelopmentView)
            scene.Create("ScreenWorldReadout").With<cameraScreenWorldTesty>();
    }
}
