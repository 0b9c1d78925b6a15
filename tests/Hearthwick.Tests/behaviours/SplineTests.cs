/*
 * Tests BezierRandomSpline in an otherwise empty scene, the Bezier formulas alone, and the menu's
 * MotionControl butterflies over a simulated minute. The Mover helper returns a driver together
 * with its mover, and tests step the driver and compare the mover's points, trail and position
 * with the formulas. As the curves are random, the checks rest on relations that hold for any
 * curve, such as matching tangents, or on ranges. Speed sets the pace: a frame advances the curve
 * parameter by a hundredth times the speed.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Behaviours;

/// <summary>The random Bezier spline movers, alone in a garden and in the menu's.</summary>
public class SplineTests
{
    private sealed class Meadow(Action<Scene> build) : SceneSetup
    {
        public override string Name => "Meadow";

        public override void Build(Scene scene) => build(scene);
    }

    /// <summary>
    /// The mover is captured by the build callback, which runs inside Start, so it is only set once
    /// Start has returned. No further frame is stepped, and the mover has by then taken its first
    /// step.
    /// </summary>
    private static (GameDriver Driver, BezierRandomSpline Mover) Mover(float threshold = 2f, float speed = 1f)
    {
        BezierRandomSpline? mover = null;
        var driver = new GameDriver(scenes: [new Meadow(s => mover = s.Create("Mover").At(1f, 3f, -2f).With<BezierRandomSpline>(m => (m.threshold, m.speed) = (threshold, speed)).GetComponent<BezierRandomSpline>())]);
        driver.Start("Meadow");
        return (driver, mover!);
    }

    [Fact]
    public void The_first_curve_starts_where_the_mover_stands_and_its_first_step_is_a_hundredth_along()
    {
        var (driver, mover) = Mover(speed: 3f);
        Assert.Equal(4, mover.points.Count);
        Assert.Equal(new Vector3(1f, 3f, -2f), mover.points[0]);
        Assert.Equal(mover.points, mover.Trail);
        Assert.Equal(1, mover.CurveCount);
        var p = mover.points;
        // At speed 3 the step is 0.03, already taken during the start; the next frame brings the
        // parameter to 0.06.
        Assert.True(Vector3.Distance(Bezier.GetPoint(p[0], p[1], p[2], p[3], 0.03f), mover.Transform.Position) < 1e-5f);
        driver.Frames(1);
        Assert.True(Vector3.Distance(Bezier.GetPoint(p[0], p[1], p[2], p[3], 0.06f), mover.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Each_new_curve_leaves_the_old_end_along_the_old_end_tangent_so_the_path_has_no_corner()
    {
        var (driver, mover) = Mover(speed: 5f);
        for (var curve = 0; curve < 6; curve++)
        {
            // Copies the points, so the old curve stays at hand whatever the mover does to its
            // list.
            var old = mover.points.ToArray();
            var guard = 0;
            // A new first point marks a new curve. At speed 5 a step is 0.05, so a curve lasts
            // about 20 frames and the guard of 100 only ends the loop if the mover is stuck.
            while (mover.points[0] == old[0] && guard++ < 100)
                driver.Frames(1);
            var next = mover.points;
            Assert.Equal(old[3], next[0]);
            Assert.True(Vector3.Distance(Bezier.GetFirstDerivative(old[0], old[1], old[2], old[3], 1f), Bezier.GetFirstDerivative(next[0], next[1], next[2], next[3], 0f)) < 1e-4f);
            // The first control point is the old one mirrored through the joint: with an old
            // control at 3 and an end at 4, the new control is at 5. That makes the tangents equal
            // in length as well as direction, so the speed does not jump either.
            Assert.True(Vector3.Distance(next[1], (2f * old[3]) - old[2]) < 1e-5f);
        }
    }

    [Fact]
    public void The_trail_grows_by_three_points_a_curve_up_to_twenty_two()
    {
        var (driver, mover) = Mover(speed: 5f);
        var lengths = new List<int> { mover.Trail.Count };
        // Allows about 21 frames a curve for 12 curves. Six new curves fill the trail, 4 + 6 × 3 =
        // 22, and the rest show that it grows no further.
        for (var frame = 0; frame < 21 * 12; frame++)
        {
            driver.Frames(1);
            if (mover.Trail.Count != lengths[^1] || frame % 21 == 20)
                lengths.Add(mover.Trail.Count);
        }

        Assert.Equal([4, 7, 10, 13, 16, 19, 22], lengths.Distinct());
        Assert.Equal(22, mover.Trail.Count);
    }

    /// <summary>
    /// A threshold of 0 leaves no room, while a speed of 0 or below gives no progress. Each must
    /// leave the mover on its first curve.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2f, 0f)]
    [InlineData(2f, -1f)]
    public void A_mover_with_no_room_or_no_speed_stays_where_it_stands_with_a_valid_facing(float threshold, float speed)
    {
        var (driver, mover) = Mover(threshold, speed);
        driver.Wait(3f);
        Assert.True(Vector3.Distance(new Vector3(1f, 3f, -2f), mover.Transform.Position) < 1e-5f);
        Assert.Equal(1, mover.CurveCount);
        var rotation = mover.Transform.Rotation;
        // With no movement there is no direction to face, and normalising a zero vector would give
        // NaN, so the rotation is checked for finite numbers.
        Assert.True(float.IsFinite(rotation.X) && float.IsFinite(rotation.W));
    }

    [Fact]
    public void An_empty_mover_counts_no_curve()
    {
        Assert.Equal(0, new BezierRandomSpline().CurveCount);
    }

    [Fact]
    public void The_curve_formulas_clamp_their_parameter_and_meet_the_end_points()
    {
        Vector3 a = new(0f, 0f, 0f), b = new(1f, 2f, 0f), c = new(3f, 2f, 1f), d = new(4f, 0f, 1f);
        // A parameter of -2 is treated as 0 and one of 7 as 1, so the results are exactly the end
        // points.
        Assert.Equal(a, Bezier.GetPoint(a, b, c, d, -2f));
        Assert.Equal(d, Bezier.GetPoint(a, b, c, d, 7f));
        // The slope at either end is three times the step between the end point and its neighbour:
        // here 3 × (1, 2, 0) = (3, 6, 0) at the start and (3, -6, 0) at the end.
        Assert.Equal(3f * (b - a), Bezier.GetFirstDerivative(a, b, c, d, 0f));
        Assert.Equal(3f * (d - c), Bezier.GetFirstDerivative(a, b, c, d, 1f));
    }

    [Fact]
    public void The_menu_butterflies_stay_above_the_lawn_and_each_throws_petals_about_every_ten_seconds()
    {
        var driver = new GameDriver().Start(SceneNames.MainMenu).Frames(1);
        var butterflies = driver.Scene.FindObjectsOfType<MotionControl>();
        Assert.Equal(5, butterflies.Length);
        Assert.All(butterflies, b => Assert.True(b.points[0].Y >= b.threshold, $"{b.Name} starts {b.points[0].Y} m up"));

        var bursts = new int[butterflies.Length];
        var lowest = float.MaxValue;
        var wasEmitting = new bool[butterflies.Length];
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            driver.Frames(1);
            for (var i = 0; i < butterflies.Length; i++)
            {
                var emitting = butterflies[i].burst.IsEmitting;
                // Counts only the change from still to emitting, since one burst lasts many frames
                // and would otherwise be counted in each of them.
                if (emitting && !wasEmitting[i])
                    bursts[i]++;
                wasEmitting[i] = emitting;
                lowest = MathF.Min(lowest, butterflies[i].Transform.Position.Y);
            }
        }

        Assert.True(lowest > 0.05f, $"a butterfly came down to {lowest} m");
        // At most once every 5 s, so at most 12 in a minute; about every ten seconds is 4 to 9.
        Assert.All(bursts, count => Assert.InRange(count, 4, 9));
        // Narrower than the range for a single butterfly, because averaging over five evens out
        // the chance.
        Assert.InRange(bursts.Average(), 5, 8);
    }

    [Fact]
    public void A_burst_never_comes_in_the_first_step_nor_twice_within_five_seconds_and_stops_after_a_second_and_a_half()
    {
        var driver = new GameDriver().Start(SceneNames.MainMenu);
        var butterfly = driver.Scene.FindObjectsOfType<MotionControl>()[0];
        driver.Frames(1);
        // Also makes the starting value of was true to the scene, so the first start noted is a
        // real one.
        Assert.False(butterfly.burst.IsEmitting);
        var starts = new List<float>();
        var was = false;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            driver.Frames(1);
            var now = butterfly.burst.IsEmitting;
            if (now && !was)
                starts.Add(driver.Game.Time.Total);
            // Runs on the frame a burst ends. A start has been noted by then, so the last entry
            // exists; the extra 0.05 s allows for time moving in whole frames.
            if (!now && was)
                Assert.InRange(driver.Game.Time.Total - starts[^1], MotionControl.BurstLength, MotionControl.BurstLength + 0.05f);
            was = now;
        }

        for (var i = 1; i < starts.Count; i++)
            Assert.True(starts[i] - starts[i - 1] > MotionControl.BurstInterval);
    }
}
