using System.Numerics;

namespace Hearthwick.Platform.Tests.Navigation;

public class WaypointProgressTrackerTests
{
    // A square circuit of 40 m driven anticlockwise from its start line at the origin: each side
    // is a quarter of a lap, 250 progress units.
    private static readonly Vector3[] Square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];

    private static (Game Game, SceneObject Runner, WaypointProgressTracker Tracker) Circuit(bool loop = true, Vector3[]? course = null)
    {
        SceneObject runner = null!;
        var game = TestGames.WithScene(scene =>
        {
            var root = scene.Create("Circuit");
            var marks = (course ?? Square).Select((p, i) => scene.Create("Waypoint" + i, root).At(p.X, p.Y, p.Z).Transform).ToArray();
            root.With<WaypointCircuit>(c => (c.waypoints, c.loop) = (marks, loop));
            runner = scene.Create("Runner");
            runner.AddComponent<WaypointProgressTracker>();
        });
        game.RunFrames(1);
        return (game, runner, runner.GetComponent<WaypointProgressTracker>()!);
    }

    /// <summary>Moves the runner along straight lines through the points, a quarter metre a frame.</summary>
    private static void Run(Game game, SceneObject runner, params Vector3[] points)
    {
        foreach (var point in points)
        {
            var from = runner.Transform.Position;
            var steps = Math.Max(1, (int)(Vector3.Distance(from, point) / 0.25f));
            for (var i = 1; i <= steps; i++)
            {
                runner.Transform.Position = Vector3.Lerp(from, point, i / (float)steps);
                game.RunFrames(1);
            }
        }
    }

    [Theory]
    // Half way along the first side, which starts on the line at the origin.
    [InlineData(true, 0, 125f, 1)]
    // Half way along the third side, which runs back towards the line from a corner.
    [InlineData(true, 2, 625f, 3)]
    // The same place on an open street of those three sides: it has no closing leg, so its length is 30 m.
    [InlineData(false, 2, 833.33f, 3)]
    public void Progress_is_zero_on_the_line_and_grows_along_the_stretch_being_driven(bool loop, int corners, float expected, int next)
    {
        var (game, runner, tracker) = Circuit(loop);
        Assert.Equal(0f, tracker.Progress);
        Run(game, runner, [.. Square[1..(corners + 1)], (Square[corners] + Square[corners + 1]) / 2]);
        Assert.Equal(expected, tracker.Progress, 0.5f);
        Assert.Equal(next, tracker.NextWaypoint);
    }

    [Fact]
    public void Waypoints_close_together_that_one_long_frame_carries_the_runner_past_all_count()
    {
        // A tight chicane: three waypoints within a metre or two of each other after the first straight.
        Vector3[] chicane = [new(0, 0, 0), new(10, 0, 0), new(11, 0, 0), new(12, 0, 0), new(12, 0, 10), new(0, 0, 10)];
        var (game, runner, tracker) = Circuit(course: chicane);
        runner.Transform.Position = new Vector3(11, 0, 0);
        game.RunFrames(1);
        Assert.Equal(4, tracker.NextWaypoint);
        Assert.Equal(12f / 44f * 1000f, tracker.Progress, 0.5f);
    }

    [Theory]
    [InlineData(1, 1000f)]
    [InlineData(2, 2000f)]
    public void A_lap_through_every_waypoint_is_a_thousand(int laps, float expected)
    {
        var (game, runner, tracker) = Circuit();
        for (var lap = 0; lap < laps; lap++)
            Run(game, runner, Square[1], Square[2], Square[3], Square[0]);
        Assert.Equal(expected, tracker.Progress, 0.5f);
        Assert.Equal(laps, tracker.Laps);
    }

    [Fact]
    public void A_short_cut_past_a_waypoint_adds_nothing_beyond_the_stretch_it_left()
    {
        var (game, runner, tracker) = Circuit();
        // Across the infield from the line straight to the third waypoint, never within 3 m of the second.
        Run(game, runner, new Vector3(5, 0, 5), Square[2], Square[3], Square[0]);
        Assert.InRange(tracker.Progress, 0f, 250f);
        Assert.Equal(0, tracker.Laps);
        Assert.Equal(1, tracker.NextWaypoint);
    }

    [Fact]
    public void Reversing_over_the_line_adds_nothing()
    {
        var (game, runner, tracker) = Circuit();
        Run(game, runner, new Vector3(-4, 0, 0), new Vector3(0, 0, 6), new Vector3(2, 0, 2));
        Assert.Equal(0, tracker.Laps);
        Assert.InRange(tracker.Progress, 0f, 60f);
    }

    [Fact]
    public void An_open_course_ends_at_its_last_waypoint()
    {
        var (game, runner, tracker) = Circuit(loop: false);
        Run(game, runner, Square[1], Square[2], Square[3], new Vector3(0, 0, 0));
        Assert.True(tracker.Finished);
        Assert.Equal(1000f, tracker.Progress, 0.5f);
    }
}
