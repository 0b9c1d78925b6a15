/*
 * Drives the Showroom through its slider and button as a player would, and tries addParticle in a
 * small scene of its own. The Showroom tests start from the Showroom helper, act through the
 * driver and read the components the controls change, with Dots gathering the target images afresh
 * for each check. The Shelf setup supplies a hidden particle template and two children, from which
 * the last test checks where the copies end up.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Behaviours;

/// <summary>The Showroom's speed slider and target switch, and the sparkle spreader.</summary>
public class EffectTests
{
    private static GameDriver Showroom() => new GameDriver().Start(SceneNames.Showroom).Frames(2);

    /// <summary>
    /// Matches by name prefix, so the root image TargetBlue is taken along with the dots. Images on
    /// inactive objects are left out, which the hidden dot's test relies on.
    /// </summary>
    private static Image[] Dots(GameDriver driver) =>
        [.. driver.Scene.FindObjectsOfType<Image>().Where(i => i.Name.StartsWith("TargetBlue", StringComparison.Ordinal) || i.Name.StartsWith("TargetRed", StringComparison.Ordinal))];

    [Fact]
    public void Dragging_the_speed_slider_sets_the_butterfly_s_speed()
    {
        var driver = Showroom();
        var butterfly = driver.Scene.FindObjectOfType<MotionControl>()!;
        var track = driver.Object("Speed").Rect!.ScreenRect;
        var y = track.Y + (track.Height * 0.5f);
        // Both drags stop one pixel inside the track's edge, so the pointer stays over the slider.
        driver.Drag(track.X + (track.Width * 0.5f), y, track.X + track.Width - 1f, y);
        var slider = driver.Object("Speed").GetComponent<Slider>()!;
        Assert.True(slider.Value > 2.5f);
        Assert.Equal(slider.Value, butterfly.speed);
        // Starts where the first drag left off and goes to the low end, showing that the speed
        // follows the slider down as well as up.
        driver.Drag(track.X + track.Width - 1f, y, track.X + 1f, y);
        Assert.Equal(slider.Value, butterfly.speed);
        Assert.True(butterfly.speed < 0.1f);
    }

    [Fact]
    public void The_target_button_switches_both_rows_off_and_on_and_names_what_it_does_next()
    {
        var driver = Showroom();
        var button = driver.Object("TargetsButton");
        // Fixes the number of images first, so that the checks over Dots have something to run on.
        Assert.Equal(12, Dots(driver).Length);
        Assert.Equal(DisableTargets.DisableCaption, button.LabelOf().Text);
        driver.Click("TargetsButton");
        Assert.All(Dots(driver), d => Assert.False(d.Enabled));
        Assert.Equal(DisableTargets.EnableCaption, button.LabelOf().Text);
        driver.Click("TargetsButton");
        Assert.All(Dots(driver), d => Assert.True(d.Enabled));
        Assert.Equal(DisableTargets.DisableCaption, button.LabelOf().Text);
    }

    [Fact]
    public void The_blue_root_alone_decides_and_dots_under_a_hidden_object_keep_their_state()
    {
        var driver = Showroom();
        var blue = driver.Object("TargetBlue").GetComponent<Image>()!;
        // Only the blue root is off while the visible red dots are on. The click must therefore
        // read the state as off and turn the targets on; a decision taken from the red dots would
        // turn them off instead.
        blue.Enabled = false;
        var hidden = driver.Object("TargetRedDot3");
        var hiddenImage = hidden.GetComponent<Image>()!;
        hiddenImage.Enabled = false;
        // Switched off as an image and then hidden as an object, this dot falls outside what the
        // button reaches, so its image must still be off after the click.
        hidden.SetActive(false);
        driver.Click("TargetsButton");
        Assert.True(blue.Enabled);
        Assert.All(Dots(driver), d => Assert.True(d.Enabled));
        Assert.False(hiddenImage.Enabled);
    }

    private sealed class Shelf : SceneSetup
    {
        public override string Name => "Shelf";

        public override void Build(Scene scene)
        {
            // The template stands far from the shelf and is turned 90 degrees, so a copy that kept
            // the template's own place or heading would fail the checks against its child.
            var template = scene.Create("Glitter").At(5f, 5f, 5f).Turned(0f, 90f, 0f).With<ParticleSystem>().Inactive();
            var shelf = scene.Create("Shelf").At(1f, 0f, 0f);
            scene.Create("Cup", shelf).At(0.5f, 1f, 0f).Turned(0f, 30f, 0f);
            scene.Create("Plate", shelf).At(-0.5f, 1f, 0.2f);
            shelf.With<addParticle>(a => a.particleSystem = template);
        }
    }

    [Fact]
    public void Every_child_gets_its_own_sparkle_on_itself_and_children_added_later_get_none()
    {
        var driver = new GameDriver(scenes: [new Shelf()]).Start("Shelf").Frames(1);
        foreach (var name in new[] { "Cup", "Plate" })
        {
            var child = driver.Object(name);
            var sparkle = child.GetComponentInChildren<ParticleSystem>()!;
            Assert.True(sparkle.IsActiveAndEnabled);
            Assert.Equal(child.Transform, sparkle.Transform.Parent);
            // Compares world positions: Cup, for example, is at 0.5 under a shelf at 1, so its
            // sparkle belongs at x 1.5.
            Assert.True(Vector3.Distance(child.Transform.Position, sparkle.Transform.Position) < 0.01f);
            Assert.True(Quaternion.Dot(child.Transform.Rotation, sparkle.Transform.Rotation) > 0.9999f);
        }

        // Added once the shelf has handed out its sparkles; two more frames show that it does not
        // look for new children while running.
        var late = driver.Scene.Create("Bowl", driver.Object("Shelf"));
        driver.Frames(2);
        Assert.Null(late.GetComponentInChildren<ParticleSystem>());
        Assert.False(driver.Scene.FindIncludingInactive("Glitter")!.ActiveSelf);
    }
}
