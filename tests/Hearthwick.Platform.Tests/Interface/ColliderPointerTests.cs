/*
 * Runs the pointer against a box collider seen through the main camera and checks the events that
 * reach it. Each test builds the scene with BoxInView, feeds pointer states through Step one frame
 * at a time, then reads the journal that the crate's probe writes to.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

public class ColliderPointerTests
{
    /// <summary>
    /// The pointer state is set before the frame is stepped, so that frame is the one that handles
    /// it.
    /// </summary>
    private static void Step(Game game, bool held, float x, float y)
    {
        game.Input.SetPointer(held, new Vector2(x, y));
        game.Step(1f / 60f);
    }

    /// <summary>A camera 10 m in front of a 2 m box; the box fills the middle of the screen.</summary>
    private static (Game Game, List<string> Journal) BoxInView(Action<Scene>? more = null)
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Camera").At(0, 1, -10).Tagged(Camera.MainCameraTag).With<Camera>();
            // The near face is at z = -1, 9 m from the camera. At that distance it reaches about
            // 69 pixels to either side of the screen's centre.
            scene.Create("Crate").At(0, 1, 0).With<BoxCollider>(b => b.Size = new Vector3(2, 2, 2)).With<PointerProbe>(p => p.Journal = journal);
            more?.Invoke(scene);
        });
        return (game, journal);
    }

    [Fact]
    public void A_collider_under_the_pointer_gets_press_drag_every_held_frame_and_release()
    {
        var (game, journal) = BoxInView();
        Step(game, true, 640, 360);
        Assert.Equal("Crate", game.Scene.Events.CurrentTarget?.Name);
        Assert.False(game.Scene.Events.IsPointerOverInterface);
        Step(game, true, 640, 360);
        Step(game, true, 1200, 700);
        Step(game, true, 1200, 700);
        Step(game, false, 1200, 700);

        // Three drags match the three held frames after the press, although the pointer stays
        // still in two of them. Leaving the crate adds an exit but does not end the drag.
        Assert.Equal(
            ["Crate: enter", "Crate: down", "Crate: begin drag", "Crate: drag", "Crate: exit", "Crate: drag", "Crate: drag", "Crate: up", "Crate: end drag"],
            journal);
    }

    [Fact]
    public void A_press_and_release_on_a_collider_is_a_click()
    {
        var (game, journal) = BoxInView();
        Step(game, true, 650, 350);
        Step(game, false, 650, 350);
        Assert.Contains("Crate: click", journal);
        // The hit is on the crate's near face, 9 m ahead of the camera, on the pointer's pixel.
        var camera = game.Scene.MainCamera!;
        Assert.Equal(camera.ScreenToWorldPoint(new Vector3(650, 350, 9)), game.Scene.Events.CurrentWorldHit!.Value.Point, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void An_interface_element_over_a_collider_takes_the_pointer_first()
    {
        var (game, journal) = BoxInView(scene => scene.CreateInterface("Banner").Layout(Anchors.Center, 300, 100).With<Image>());
        Step(game, true, 640, 360);
        Step(game, false, 640, 360);
        // The banner covers the centre pixel, so the crate does not even get an enter.
        Assert.Empty(journal);
        Assert.True(game.Scene.Events.IsPointerOverInterface);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
