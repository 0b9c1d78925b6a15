using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>
/// A mini-game scene holding only one manager's frame: the transition panel with a fade animator,
/// the pause panel, the two sound sources, the clock and the frame's buttons under the names the
/// mini-game scenes use. The managers share field and operation names, so one setup wires any of them.
/// </summary>
internal static class FrameRoom
{
    public const string Name = "FrameRoom";

    private static readonly Dictionary<string, Func<SceneObject, Component>> Managers = new()
    {
        ["DogFeedManager"] = o => o.AddComponent<DogFeedManager>(),
        ["JigsawManager"] = o => o.AddComponent<JigsawManager>(),
        ["MusicalManager"] = o => o.AddComponent<MusicalManager>(),
        ["HiddenObjectsManager"] = o => o.AddComponent<HiddenObjectsManager>(),
        ["GameplayManager"] = o => o.AddComponent<GameplayManager>(),
    };

    /// <summary>The fade: shown until "FadeOut", then faded.</summary>
    public static AnimatorController Fade() => new AnimatorController("Fade")
        .Trigger("FadeOut")
        .State("Shown")
        .State("Faded")
        .Transition("Shown", "Faded", null, AnimatorCondition.If("FadeOut"));

    /// <summary>A driver started in the room; the end scene is left out when asked, so the room keeps running past its end.</summary>
    public static GameDriver Start(string manager, int timeToLose = 90, float timeScaleBefore = 1f, bool withEndScene = true)
    {
        var room = new LambdaSceneSetup(Name, scene => Build(scene, Managers[manager], timeToLose));
        SceneSetup[] scenes = withEndScene
            ? [room, new LambdaSceneSetup("GamePlayEnd", _ => { }), new LambdaSceneSetup("MainMenu", _ => { })]
            : [room];
        var driver = new GameDriver(scenes: scenes);
        driver.Game.Time.Scale = timeScaleBefore;
        return driver.Start(Name);
    }

    public static Component Manager(GameDriver driver) => driver.Object("Manager").GetComponents<Component>()[0];

    private static void Build(Scene scene, Func<SceneObject, Component> add, int timeToLose)
    {
        var ui = new UiKit(scene);
        var music = scene.Create("Music");
        var source1 = music.AddComponent<AudioSource>();
        var source2 = music.AddComponent<AudioSource>();
        source2.Clip = AudioClip.Silence("music", 30f);
        source2.Loop = true;
        // The jigsaw's time-out sound.
        var timeOut = scene.Create("Sounds").AddComponent<AudioSource>();
        timeOut.Clip = AudioClip.Silence("timeout", 1f);
        var clock = ui.Text("Clock", null, "", 40f, new Vector2(240f, 60f), new Vector2(0f, -40f), anchor: Anchors.Top);
        var pausePanel = ui.Panel("PausePanel");
        pausePanel.SetActive(false);
        var transitionPanel = ui.FadePanel();
        var fade = transitionPanel.AddComponent<Animator>();
        fade.Controller = Fade();

        var manager = add(scene.Create("Manager"));
        Set(manager, "transition", fade);
        Set(manager, "transitionPanel", transitionPanel);
        Set(manager, "pausePanel", pausePanel);
        Set(manager, "source1", source1);
        Set(manager, "source2", source2);
        Set(manager, "timeToLose", timeToLose);
        Set(manager, "timeText", clock.GetComponent<Label>());
        Set(manager, "source4", timeOut);
        // The musical manager turns its crib's mobile every frame.
        Set(manager, "crib", scene.Create("Crib").Transform);

        ui.Button("Pause", null, "Pause", new Vector2(-80f, -60f), new Vector2(140f, 70f), anchor: Anchors.TopRight).OnClick(manager, "OnPause");
        ui.Button("Mute", null, "Mute", new Vector2(80f, -60f), new Vector2(140f, 70f), anchor: Anchors.TopLeft).OnClick(manager, "MuteAll");
        ui.Button("Unmute", null, "Unmute", new Vector2(240f, -60f), new Vector2(140f, 70f), anchor: Anchors.TopLeft).OnClick(manager, "PlayAll");
        ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 110f)).OnClick(manager, "OnResume");
        ui.Button("Restart", pausePanel, "Restart").OnClick(manager, "LoadScene", Name);
        ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -110f)).OnClick(manager, "LoadScene", "MainMenu");
    }

    private static void Set(Component manager, string field, object? value) =>
        manager.GetType().GetField(field)?.SetValue(manager, value);
}
