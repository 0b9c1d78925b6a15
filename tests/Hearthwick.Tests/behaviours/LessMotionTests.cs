/*
 * Plays the same scenes with the LessMotion preference off and on and checks that the two differ.
 * Started writes the preferences, starts the scene and steps one frame; each test then measures
 * movement over time. Many assertions have the form Assert.Equal(lessMotion, condition), which
 * demands the condition with the setting on and its opposite with it off, so one line covers both
 * cases.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Behaviours;

/// <summary>Less motion, seen as a player sees it: the menu's camera, the butterflies, the story's camera and the win panel's stars.</summary>
public sealed class LessMotionTests
{
    /// <summary>
    /// The preferences are filled before the driver starts, so the scene sees them from its first
    /// frame. The progress callback runs after LessMotion is written and adds what the scene needs,
    /// such as the chosen level.
    /// </summary>
    private static GameDriver Started(bool lessMotion, string scene, Action<IPreferenceStore>? progress = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("LessMotion", lessMotion ? 1 : 0);
        progress?.Invoke(prefs);
        return new GameDriver(prefs).Start(scene).Frames(1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_menu_the_camera_stands_the_butterflies_glide_slowly_and_no_petals_fly_with_less_motion(bool lessMotion)
    {
        var game = Started(lessMotion, "MainMenu");
        var camera = game.Scene.MainCamera!.Transform;
        var butterflies = Enumerable.Range(0, 5).Select(i => game.Object("Butterfly" + i).Transform).ToArray();
        // Objects without a particle system yield null, which OfType drops before the owner's name
        // is read.
        var petals = game.Scene.Objects.Select(o => o.GetComponent<ParticleSystem>()).OfType<ParticleSystem>().Where(p => p.Owner.Name == "Petals").ToArray();
        var cameraFrom = camera.Position;
        var flown = 0f;
        var puffs = 0;
        var last = butterflies.Select(b => b.Position).ToArray();
        // Twenty seconds at 60 frames a second, the same 20 that the speed below is divided by.
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            game.Frames(1);
            for (var i = 0; i < butterflies.Length; i++)
            {
                // Adds up the path frame by frame, because a butterfly that curves back would seem
                // slow if only its start and end were compared.
                flown += Vector3.Distance(last[i], butterflies[i].Position);
                last[i] = butterflies[i].Position;
            }

            puffs += petals.Count(p => p.IsEmitting);
        }

        // Averages over five butterflies and 20 seconds: 50 metres flown in all would be 0.5 m/s.
        // The limits of 0.2 and 0.35 leave a gap between the two modes, so random paths do not
        // blur them.
        var perButterflySecond = flown / butterflies.Length / 20f;
        Assert.Equal(lessMotion, Vector3.Distance(cameraFrom, camera.Position) < 1e-4f);
        Assert.Equal(lessMotion, puffs == 0);
        Assert.True(lessMotion ? perButterflySecond < 0.2f : perButterflySecond > 0.35f, $"{perButterflySecond:0.00} m/s");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_storys_camera_is_on_its_establishing_shot_from_the_start_and_cuts_back_at_once_with_less_motion(bool lessMotion)
    {
        var game = Started(lessMotion, "GamePlayScene", p => p.SetInt("SelectedLevelIndex", 0)).Frames(1);
        var camera = game.Object("Main Camera");
        var marker = game.Object("CameraMarker").Transform.Position;
        // With less motion the camera is already at the marker; otherwise it is still on its way
        // and gets there within the wait that follows.
        Assert.Equal(lessMotion, Vector3.Distance(camera.Transform.Position, marker) < 0.01f);
        game.Wait(2.1f);
        Assert.True(Vector3.Distance(camera.Transform.Position, marker) < 0.01f);

        game.Click("SkipDialogue").Frames(2);
        // Two frames after the skip, only the less motion camera is back on its rig; the other
        // must not have arrived yet.
        Assert.Equal(lessMotion, camera.GetComponent<RigCamera>()!.OnRig);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_win_panels_stars_swing_only_without_less_motion(bool lessMotion)
    {
        // The end scene chooses its panel from stored progress, so a win is recorded before it
        // starts.
        var game = Started(lessMotion, "GamePlayEnd", p =>
        {
            p.SetInt("Win", 1);
            p.SetInt("WinStreak", 1);
            p.SetInt("SelectedLevelIndex", 2);
            p.SetInt("maximumLevelIndex", 10);
        });
        game.ExpectActive("WinPanel");
        game.Wait(2f);

        foreach (var star in new[] { "Icon", "Sparkle1", "Sparkle2" })
        {
            var turned = game.Object("WinPanel").GetComponentsInChildren<RotateUI>().Single(r => r.Name == star).CurrentAngle;
            // Exact equality with zero is meant: with less motion the angle must never have been
            // changed, not merely be small.
            Assert.Equal(lessMotion, turned == 0f);
        }
    }
}
