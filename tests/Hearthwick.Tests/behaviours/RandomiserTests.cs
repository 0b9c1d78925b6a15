/*
 * Checks components driven by chance through limits that hold whatever values are drawn. The
 * firefly tests fill a Sky scene through Fireflies.Add and watch height, colour and materials; the
 * star tests record a win, start the real end scene and follow each RotateUI angle. Long runs are
 * stepped frame by frame, so that a limit broken for a single frame is caught. The colour
 * conversion is tested alone, with fixed inputs.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Behaviours;

/// <summary>The fireflies' glowing wanderers and the win panel's wobbling stars.</summary>
public class RandomiserTests
{
    private sealed class Sky(Action<Scene> build) : SceneSetup
    {
        public override string Name => "Sky";

        public override void Build(Scene scene) => build(scene);
    }

    [Fact]
    public void A_firefly_set_low_rises_and_never_flies_below_ten_metres_once_its_first_leg_is_flown()
    {
        var driver = new GameDriver(scenes: [new Sky(s => Fireflies.Add(s, null, Vector3.Zero, Vector2.One, 3))]).Start("Sky");
        var flies = driver.Scene.FindObjectsOfType<RandomValues>();
        // Moves the flies down after the start, so their first leg begins well under the minimum
        // height.
        foreach (var fly in flies)
            fly.Transform.Position = new Vector3(0f, 1f, 0f);
        driver.Frames(1);
        // Lets the first leg finish before measuring, since it climbs from 1 metre and would
        // otherwise count as the lowest point. The 30 seconds after it are sampled.
        driver.Wait(2.1f);
        var lowest = float.MaxValue;
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            driver.Frames(1);
            foreach (var fly in flies)
                lowest = MathF.Min(lowest, fly.Transform.Position.Y);
        }

        Assert.True(lowest >= RandomValues.MinimumHeight - 1e-3f, $"a firefly came down to {lowest} m");
    }

    [Fact]
    public void Each_firefly_glows_forty_times_its_own_colour_in_its_own_material_light_and_sparks()
    {
        var driver = new GameDriver(scenes: [new Sky(s => Fireflies.Add(s, null, Vector3.Zero, new Vector2(5f, 5f), 4))]).Start("Sky").Frames(1);
        var flies = driver.Scene.FindObjectsOfType<RandomValues>();
        var materials = new HashSet<Material>();
        foreach (var fly in flies)
        {
            var colour = fly.Colour;
            var material = fly.GetComponent<MeshRenderer>()!.SharedMaterial!;
            // The set keeps distinct materials only, so its count matches the number of flies just
            // when no two share one.
            materials.Add(material);
            Assert.Equal(colour, material.Color);
            // The alpha is 40 too, not the colour's own alpha times 40. A colour of (0.5, 0.25,
            // 0.1) glows as (20, 10, 4, 40).
            Assert.Equal(new Color(colour.R * 40f, colour.G * 40f, colour.B * 40f, 40f), material.GetColor(Material.EmissionProperty));
            Assert.Equal(colour, fly.light.Color);
            Assert.Equal(colour, fly.particle1.StartColor);
            Assert.Equal(colour, fly.particle2.StartColor);
            Assert.Equal(colour, fly.particle2.SharedMaterial!.Color);
            Assert.Equal(0f, fly.particle1.ColorOverLifetime!.Evaluate(1f).A, 0.001f);
            // The largest channel of a colour made from hue, saturation and value is the value
            // itself, so this bounds the brightness drawn.
            Assert.InRange(MathF.Max(colour.R, MathF.Max(colour.G, colour.B)), 0.5f, 1f);
            Assert.InRange(fly.Transform.Position.Y, 10f, 30f);
        }

        Assert.Equal(flies.Length, materials.Count);
        Assert.Equal(flies.Length, flies.Select(f => f.Colour).Distinct().Count());
    }

    /// <summary>
    /// The largest channel is v and the smallest v times (1 - s): the third row gives 0.8 and 0.4,
    /// and a hue of one half puts red at the low end, hence (0.4, 0.8, 0.8). The last row shows
    /// that a hue of exactly 1 is accepted and that no saturation gives plain grey.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.4f, 0.8f, 0.8f)]
    [InlineData(1f, 0f, 0.6f, 0.6f, 0.6f, 0.6f)]
    public void Hue_saturation_and_value_turn_into_the_colour_they_name(float h, float s, float v, float r, float g, float b)
    {
        var c = RandomValues.FromHsv(h, s, v);
        Assert.Equal(r, c.R, 0.001f);
        Assert.Equal(g, c.G, 0.001f);
        Assert.Equal(b, c.B, 0.001f);
    }

    /// <summary>The first win of the day: no rating prompt before the win panel.</summary>
    private static void WonLevelOne(GameDriver driver)
    {
        driver.Prefs.SetInt("Win", 1);
        driver.Prefs.SetInt("WinStreak", 1);
        driver.Prefs.SetInt("maximumLevelIndex", LevelTable.Levels.Count);
    }

    [Fact]
    public void The_win_panel_stars_wobble_within_seventy_degrees_a_swing_and_only_about_the_facing_axis()
    {
        var driver = new GameDriver();
        // Must come before Start, because the end scene reads the recorded win when it is built.
        WonLevelOne(driver);
        driver.Start(SceneNames.GamePlayEnd).Frames(2);
        var stars = driver.Scene.FindObjectsOfType<RotateUI>();
        Assert.Equal(3, stars.Length);
        Assert.All(stars, s => Assert.Null(s.GetComponent<Label>()));
        var last = stars.Select(s => s.CurrentAngle).ToArray();
        var moved = new bool[stars.Length];
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            driver.Frames(1);
            for (var i = 0; i < stars.Length; i++)
            {
                var angle = stars[i].CurrentAngle;
                // Compares plain differences from one frame to the next, so CurrentAngle has to
                // run on without wrapping at 360; a jump from 350 to 10 would read as -340 and
                // fail.
                Assert.InRange(angle - last[i], -70f, 70f);
                // Gathers over the whole run whether a star has ever moved, as a star may keep its
                // angle for some frames.
                moved[i] |= angle != last[i];
                last[i] = angle;
                var euler = stars[i].Transform.LocalEulerAngles;
                Assert.Equal(0f, euler.X, 0.01f);
                Assert.Equal(0f, euler.Y, 0.01f);
            }
        }

        Assert.All(moved, Assert.True);
    }

    [Fact]
    public void A_star_switched_off_and_on_swings_on_from_its_last_angle()
    {
        var driver = new GameDriver();
        WonLevelOne(driver);
        driver.Start(SceneNames.GamePlayEnd).Wait(2f);
        var star = driver.Scene.FindObjectsOfType<RotateUI>()[0];
        star.Enabled = false;
        // Read after switching off, so it is the angle the star must hold for the second it is
        // disabled.
        var kept = star.CurrentAngle;
        driver.Wait(1f);
        Assert.Equal(kept, star.CurrentAngle);
        star.Enabled = true;
        driver.Frames(1);
        // One swing at most from the kept angle. A restart from zero would fall outside this range
        // whenever the kept angle is beyond 70 degrees.
        Assert.InRange(star.CurrentAngle - kept, -70f, 70f);
    }
}
