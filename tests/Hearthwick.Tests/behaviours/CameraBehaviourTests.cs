/*
 * Runs camera components in small scenes made for the test and reads the outcome back from
 * transforms or on-screen labels. Room starts a driver on a scene filled by a callback and steps
 * it two frames; LookRoom builds on it for the dragging tests. Each test finds its objects by
 * name, and those about input or a spinning parent then move the pointer or a transform. Negative
 * turns are expected as their complement to 360 degrees, so a pitch of -60 is compared with 300.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Behaviours;

/// <summary>The camera behaviours in a small room: the look by dragging, the map rig's follow, the upright toy, the readout.</summary>
public sealed class CameraBehaviourTests
{
    /// <summary>
    /// The build callback has run by the time Start returns, and the two frames let the components
    /// update before a test looks, which is why the follow test can assert at once.
    /// </summary>
    private static GameDriver Room(Action<Scene> build)
    {
        var game = new GameDriver(scenes: [new LambdaSceneSetup("CameraRoom", build)]).Start("CameraRoom");
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Starts the pivot at a heading of 30 rather than 0, so a look that reset the heading instead
    /// of adding to it would show. With a sensitivity of 10, one unit of pointer travel is 10
    /// degrees.
    /// </summary>
    private static GameDriver LookRoom(MouseLookCustom.RotationAxes axes, bool clickToRotate) => Room(scene =>
    {
        scene.Create("Main Camera").Tagged(Camera.MainCameraTag).With<Camera>();
        scene.Create("Pivot").Turned(0f, 30f, 0f).With<MouseLookCustom>(m => (m.axes, m.clickToRotate, m.sensitivityX, m.sensitivityY) = (axes, clickToRotate, 10f, 10f));
    });

    [Fact]
    public void With_click_to_rotate_and_no_press_the_pointer_moving_leaves_the_view_alone()
    {
        var game = LookRoom(MouseLookCustom.RotationAxes.MouseXAndY, clickToRotate: true);
        var before = game.Object("Pivot").Transform.LocalRotation;

        game.Move(900f, 500f).Move(200f, 100f);

        Assert.Equal(before, game.Object("Pivot").Transform.LocalRotation);
    }

    [Fact]
    public void A_drag_across_the_world_turns_the_view_about_its_own_y_in_MouseX_mode_and_a_tap_does_not()
    {
        var game = LookRoom(MouseLookCustom.RotationAxes.MouseX, clickToRotate: true);
        var pivot = game.Object("Pivot").Transform;

        // Four pixels count as a tap, so the heading must still be the starting 30.
        game.Press(640f, 360f).Move(644f, 360f).Release(644f, 360f);
        Assert.Equal(30f, pivot.LocalEulerAngles.Y, 3);

        // The press starts afresh at 640, so the whole way to 700 counts: 6 units times 10 is 60
        // degrees, on top of the starting 30.
        game.Press(640f, 360f).Move(660f, 360f).Move(700f, 360f).Release(700f, 360f);
        // The first move already travels past a tap's reach, so both turn: 60 pixels are 6 units of "Mouse X".
        Assert.Equal(30f + 60f, pivot.LocalEulerAngles.Y, 2);
        Assert.Equal(0f, pivot.LocalEulerAngles.X, 3);
    }

    [Fact]
    public void The_pitch_stops_at_its_clamp_and_turns_back_at_once_when_the_drag_reverses()
    {
        var game = LookRoom(MouseLookCustom.RotationAxes.MouseY, clickToRotate: false);
        var pivot = game.Object("Pivot").Transform;

        game.Press(640f, 100f);
        // The pointer climbs 600 pixels, far more than the 60 degrees of pitch allowed, so the
        // drag goes on long after the clamp is met.
        for (var y = 120f; y <= 700f; y += 20f)
            game.Move(640f, y);
        Assert.Equal(360f - 60f, pivot.LocalEulerAngles.X, 2);

        // Going back 20 pixels is 2 units, or 20 degrees, so the pitch goes from 60 to 40 straight
        // away. Had the travel beyond the clamp been stored up, this move would leave the view at
        // its limit.
        game.Move(640f, 680f);
        Assert.Equal(360f - 40f, pivot.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void SyncCameras_keeps_over_the_followed_object_with_its_local_heading_and_its_own_height()
    {
        var game = Room(scene =>
        {
            // The parent's 90 degrees set the two headings apart: Followed faces 25 locally but
            // 115 in the world, and the rig must take the 25.
            var turned = scene.Create("Turned").Turned(0f, 90f, 0f);
            scene.Create("Followed", turned).At(2f, 1f, 3f).Turned(0f, 25f, 0f);
            // The callback looks up Followed while the scene is being built, so that object has to
            // be created first.
            scene.Create("MapRig").At(0f, 15f, 0f).Turned(10f, 0f, 0f).With<SyncCameras>(s => s.cam = scene.Find("Followed")!.Transform);
        });
        var followed = game.Object("Followed").Transform;
        var rig = game.Object("MapRig").Transform;

        Assert.Equal(followed.Position.X, rig.Position.X, 3);
        Assert.Equal(followed.Position.Z, rig.Position.Z, 3);
        Assert.Equal(15f, rig.Position.Y, 3);
        Assert.Equal(25f, rig.LocalEulerAngles.Y, 2);
        Assert.Equal(10f, rig.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void A_hanging_toy_stays_upright_while_its_mobile_spins_and_its_x_and_y_turns_are_undone()
    {
        var game = Room(scene =>
        {
            var mobile = scene.Create("Mobile");
            scene.Create("Toy", mobile).Turned(20f, 35f, 0f).With<CompensateRotation>();
        });
        var mobile = game.Object("Mobile").Transform;

        mobile.LocalEulerAngles = new Vector3(0f, 0f, 70f);
        game.Frames(1);

        var toy = game.Object("Toy").Transform;
        // The toy's own 20 and 35 degrees are gone, and its z turn of 290 completes the mobile's
        // 70 to a full 360, which leaves the world z angle at 0.
        Assert.Equal(new Vector3(0f, 0f, 290f), toy.LocalEulerAngles);
        Assert.Equal(0f, toy.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_development_readout_shows_the_screen_the_pointer_and_the_world_point_under_it()
    {
        var game = Room(scene =>
        {
            scene.Create("Main Camera").Tagged(Camera.MainCameraTag).With<Camera>();
            scene.Create("Readout").With<cameraScreenWorldTesty>();
        });

        // This is the middle of the 1280 by 720 screen, so with the camera unmoved at the origin
        // the world point has zero x and y.
        game.Move(640f, 360f);

        var labels = game.Scene.Gui.Labels.Select(l => l.Text).ToList();
        Assert.Contains("Screen pixels: 1280:720", labels);
        Assert.Contains("Mouse position: <640, 360>", labels);
        Assert.Contains("World position: <0.000, 0.000, 0.300>", labels);
    }
}
