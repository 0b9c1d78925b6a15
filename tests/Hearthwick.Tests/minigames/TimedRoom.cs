using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Minigames;

/// <summary>
/// A small timed level run by <see cref="GameplayManager"/>: the clock, the music, the pause panel and
/// the frame's buttons under the names the mini-game scenes use.
/// </summary>
internal static class TimedRoom
{
    public const string Name = "TimedRoom";

    public static SceneSetup Setup(int timeToLose) => new LambdaSceneSetup(Name, scene => Build(scene, timeToLose));

    /// <summary>A driver started in the room; the end scene is left out when asked, so the room keeps running past its end.</summary>
    public static GameDriver Start(int timeToLose, bool withEndScene = true, IPreferenceStore? prefs = null, float leftOverScale = 1f)
    {
        SceneSetup[] scenes = withEndScene
            ? [Setup(timeToLose), new LambdaSceneSetup("GamePlayEnd", _ => { }), new LambdaSceneSetup("MainMenu", _ => { })]
            : [Setup(timeToLose)];
        var driver = new GameDriver(prefs, scenes: scenes);
        // The time scale a scene before it left behind (a pause), which the room's start undoes.
        driver.Game.Time.Scale = leftOverScale;
        return driver.Start(Name);
    }

    private static void Build(Scene scene, int timeToLose)
    {
        var ui = new UiKit(scene);
        var music = scene.Create("Music");
        var source1 = music.AddComponent<AudioSource>();
        var source2 = music.AddComponent<AudioSource>();
        var clock = ui.Text("Clock", null, "", 40f, new Vector2(240f, 60f), new Vector2(0f, -40f), anchor: Anchors.Top);
        var pausePanel = ui.Panel("PausePanel");
        var manager = scene.Create("GameplayManager").With<GameplayManager>(m =>
        {
            m.timeToLose = timeToLose;
            m.pausePanel = pausePanel;
            m.timeText = clock.GetComponent<Label>()!;
            m.source1 = source1;
            m.source2 = source2;
        });
        var timed = manager.GetComponent<GameplayManager>()!;
        ui.Button("Pause", null, "Pause", new Vector2(-80f, -60f), new Vector2(140f, 70f), anchor: Anchors.TopRight).OnClick(timed, nameof(GameplayManager.OnPause));
        ui.Button("Mute", null, "Mute", new Vector2(80f, -60f), new Vector2(140f, 70f), anchor: Anchors.TopLeft).OnClick(timed, nameof(GameplayManager.MuteAll));
        ui.Button("Unmute", null, "Unmute", new Vector2(240f, -60f), new Vector2(140f, 70f), anchor: Anchors.TopLeft).OnClick(timed, nameof(GameplayManager.PlayAll));
        ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 110f)).OnClick(timed, nameof(GameplayManager.OnResume));
        ui.Button("Restart", pausePanel, "Restart").OnClick(timed, nameof(GameplayManager.LoadScene), Name);
        ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -110f)).OnClick(timed, nameof(GameplayManager.LoadScene), "MainMenu");
    }
}
