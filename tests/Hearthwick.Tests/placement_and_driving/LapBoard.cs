using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.PlacementAndDriving;

/// <summary>
/// The race's score board alone: <see cref="Score"/> with its texts and a three-lap limit, a
/// "player" with no tracker (so a test sets the progress by hand), start and finish lines and the
/// sound player, and rivals standing still along a straight 100 m course when asked. Shows the
/// lap steps at exact marks, which a real car never hits.
/// </summary>
internal static class LapBoard
{
    public const string Name = "LapBoard";

    /// <summary>The board, with a rival standing at each progress given (a lap being 1000).</summary>
    public static GameDriver Start(params float[] rivals)
    {
        SceneSetup[] scenes = [new LambdaSceneSetup(Name, scene => Build(scene, rivals)), new LambdaSceneSetup(SceneNames.GamePlayEnd, _ => { })];
        var driver = new GameDriver(scenes: scenes);
        driver.Prefs.SetInt(ProgressKeys.SelectedLevelIndex, 5);
        driver.Prefs.SetInt(ProgressKeys.LockLevel(6), 1);
        return driver.Start(Name).Frames(1);
    }

    public static Score Score(GameDriver driver) => driver.Object("Score").GetComponent<Score>()!;

    public static string Text(GameDriver driver, string name) => driver.Object(name).LabelOf().Text;

    private static void Build(Scene scene, float[] rivals)
    {
        var ui = new UiKit(scene);
        if (rivals.Length > 0)
        {
            var course = scene.Create("Course");
            Transform[] ends = [scene.Create("Start", course).Transform, scene.Create("End", course).At(100f, 0f, 0f).Transform];
            course.With<WaypointCircuit>(c => (c.waypoints, c.loop) = (ends, false));
            for (var i = 0; i < rivals.Length; i++)
                scene.Create("Rival" + i).Tagged("enemy").At(rivals[i] / 10f, 0f, 0f).With<WaypointProgressTracker>();
        }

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
