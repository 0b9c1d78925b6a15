/*
 * Plays the story scene with the bedtime level selected and watches its fireflies. One test
 * follows them frame by frame during the opening shot and works out where the line from the camera
 * to each fly crosses the wall; another looks at the order of the scene's point lights, on which
 * it depends which ones are drawn. The last checks that other nursery levels get the ordinary
 * window instead.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>Bedtime's night nursery: the tall window onto the night and the fireflies its establishing shot looks up at.</summary>
public sealed class BedtimeFirefliesTests
{
    private const int Bedtime = 9;

    /// <summary>The renderer lights a surface with the first eight point lights that are on.</summary>
    private const int PointLightsDrawn = 8;

    private static GameDriver Story()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectedLevelIndex", Bedtime);
        return new GameDriver(prefs).Start("GamePlayScene").Frames(2);
    }

    private static RandomValues[] Fireflies(GameDriver game) =>
        game.Object(LevelTable.Levels[Bedtime].StoryChild).GetComponentsInChildren<RandomValues>();

    [Fact]
    public void The_establishing_shot_looks_up_through_the_window_at_every_firefly_for_as_long_as_it_holds()
    {
        var game = Story();
        var flies = Fireflies(game);
        Assert.InRange(flies.Length, 4, 5);
        Assert.Equal(LevelTable.Levels[Bedtime].Fireflies, flies.Length);
        var camera = game.Scene.MainCamera!;
        var marker = game.Object("CameraMarker").Transform;
        var window = NightWindow.Opening;

        game.Wait(2.1f);
        // 900 frames, which is fifteen seconds at sixty frames a second.
        for (var frame = 0; frame < 60 * 15; frame++)
        {
            game.Frames(1);
            // The camera must still sit on its marker, or the checks below would no longer be
            // about this shot.
            Assert.True(Vector3.Distance(marker.Position, camera.Transform.Position) < 1e-4f, "the shot let go of the camera");
            foreach (var fly in flies)
            {
                var at = fly.Transform.Position;
                Assert.True(at.Y >= RandomValues.MinimumHeight - 1e-3f, $"{fly.Owner.Name} came down to {at.Y} m");
                var screen = camera.WorldToScreenPoint(at);
                // Z is the depth in front of the camera. It is tested first because a point behind
                // the camera can also project to coordinates within the screen.
                Assert.True(screen.Z > 0f && screen.X >= 0f && screen.X <= camera.PixelWidth && screen.Y >= 0f && screen.Y <= camera.PixelHeight,
                    $"{fly.Owner.Name} at {at} is off the screen at {screen}");
                var eye = camera.Transform.Position;
                // Where the line from the eye to the fly meets the plane Z = -3. With the eye at Z
                // 1 and the fly at Z -7 the factor is -4 / -8 = 0.5, so the crossing is halfway
                // between them.
                var wall = eye + ((at - eye) * ((-3f - eye.Z) / (at.Z - eye.Z)));
                Assert.True(wall.X > window.X && wall.X < window.XMax && wall.Y > window.Y && wall.Y < window.YMax,
                    $"{fly.Owner.Name} at {at} is seen through the wall at {wall}, not the window");
            }
        }

        game.ExpectActive("ConversationUI");
    }

    [Fact]
    public void The_night_nurserys_own_lamps_are_among_the_point_lights_drawn_with_the_fireflies_after_them()
    {
        var game = Story();
        var points = game.Scene.RenderSettings.Lights.Where(l => l.IsActiveAndEnabled && l.Type == LightType.Point).ToList();

        Assert.True(points.Count <= PointLightsDrawn, $"{points.Count} point lights, of which the renderer draws {PointLightsDrawn}");
        var flyLights = Fireflies(game).Select(f => f.light).ToList();
        Assert.All(flyLights, l => Assert.Contains(l, points));
        // The lights before this index come ahead of the fireflies and so keep their place among
        // the first eight. If there were no firefly light the index would be -1, Take would give
        // nothing and the lamp checks would fail.
        var firstFly = points.FindIndex(flyLights.Contains);
        Assert.Contains(points.Take(firstFly), l => l.Owner.Name == "Lamp Light");
        Assert.Contains(points.Take(firstFly), l => l.Owner.Name == "Bulb");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Other_nights_and_the_day_nursery_keep_their_small_window_and_have_no_fireflies(int level)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectedLevelIndex", level);
        var game = new GameDriver(prefs).Start("GamePlayScene").Frames(2);
        var content = game.Object(LevelTable.Levels[level].StoryChild);

        Assert.Empty(content.GetComponentsInChildren<RandomValues>());
        // The two windows are told apart by object name, so exactly the ordinary one must be
        // found.
        Assert.Null(game.Scene.Find("NightWindow"));
        Assert.NotNull(game.Scene.Find("Window"));
    }
}
