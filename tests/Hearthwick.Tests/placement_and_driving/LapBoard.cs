using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.PlacementAndDriving;

/// <summary>
/// The race's score board alone: <see cref="Score"/> with its texts and a three-lap limit, a
/// "player" with no tracker (so a test sets the progress by hand), start and finish lines and the
/// sound player. Shows the lap steps at exact marks, which a real car never hits.
/// </summary>
internal static class LapBoard
{
    public const string Name = "LapBoard";

    public static GameDriver Start()
    {
        SceneSetup[] scenes = [new LambdaSceneSetup(Name, Build), new LambdaSceneSetup(SceneNames.GamePlayEnd, _ => { })];
        var driver = new GameDriver(scenes: scenes);
        driver.Prefs.SetInt(ProgressKeys.SelectedLevelIndex, 5);
        driver.Prefs.SetInt(ProgressKeys.LockLevel(6), 1);
        return driver.Start(Name).Frames(1);
    }

    public static Score Score(GameDriver driver) => driver.Object("Score").GetComponent<Score>()!;

    public static string Text(GameDriver driver, string name) => driver.Object(name).LabelOf().Text;

    private static void Build(Scene scene)
    {
        var ui = new UiKit(scene);
        var sounds = scene.Create("SoundManager");
        sounds.With<SoundManager>(m => (m.source1, m.source2) = (sounds.AddComponent<AudioSource>(), sounds.AddComponent<AudioSource>()));
        scene.Create("PlayerCar").Tagged("player");
        scene.Create("StartLine").Tagged("start").With<MeshRenderer>(r => r.Mesh = Shapes.Plane);
        scene.Create("FinishLine").Tagged("finish").With<MeshRenderer>(r => (r.Mesh, r.Enabled) = (Shapes.Plane, false));
        var laps = scene.Create("LapLimit").AddComponent<LapsLimit>();
        laps.lapsLimit = 3;
        Label Text(string name) => ui.Text(name, null, "", 30f, new Vector2(300f, 40f)).LabelOf();
        scene.Create("Score").With<Score>(s =>
        {
            s.positonText = Text("PositionText");
            s.timeText = Text("TimeText");
            s.lapTimeText = Text("LapTimeText");
            s.bestLapText = Text("BestLapText");
            s.lapsCompletedText = Text("LapsText");
            s.LapLimit = laps.Owner;
        });
    }
}
