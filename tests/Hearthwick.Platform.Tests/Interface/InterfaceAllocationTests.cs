/*
 * Checks that a warmed-up frame allocates no memory while the pointer is held down. One scene
 * holds a canvas of a hundred buttons, a draggable piece and a crate with a collider. The test
 * drags the piece, then holds a press on the crate, and measures each with SteadyFrames.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

public class InterfaceAllocationTests
{
    [Fact]
    public void Steady_frames_of_a_busy_canvas_under_a_held_and_dragging_pointer_allocate_nothing()
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Camera").At(0, 1, -10).Tagged(Camera.MainCameraTag).With<Camera>();
            scene.Create("Crate").At(0, 1, 0).With<BoxCollider>(b => b.Size = new Vector3(2, 2, 2)).With<PointerProbe>(p => p.Silent = true);
            var panel = scene.CreateInterface("Panel", scene.Interface.Root).Layout(Anchors.TopLeft, 600, 600, 20, -20).With<Image>();
            for (var i = 0; i < 100; i++)
            {
                // Ten columns at a pitch of 55: button 37 sits at x = 7 * 55 = 385, y = -(3 * 55)
                // = -165.
                scene.CreateInterface("Button" + i, panel).Layout(Anchors.TopLeft, 50, 50, i % 10 * 55, -(i / 10 * 55))
                    .With<Image>().With<Button>().With<Label>(l => l.Text = "B" + i);
            }

            scene.CreateInterface("Piece").Layout(Anchors.BottomLeft, 80, 80, 900, 100).With<Image>().With<PointerProbe>(p => { p.FollowsPointer = true; p.Silent = true; });
        });

        // A drag of the piece, then a held press on the crate: both paths are warm before measuring.
        game.Input.SetPointer(true, new Vector2(940, 140));
        game.RunFrames(3);
        for (var i = 0; i < 10; i++)
        {
            game.Input.SetPointer(true, new Vector2(940 + i * 4, 140));
            game.Step(1f / 60f);
        }

        var piece = game.Scene.Find("Piece")!.GetComponent<PointerProbe>()!;
        var drags = piece.Drags;
        var rounds = SteadyFrames.Allocated(i =>
        {
            // The index restarts at 0 each round, so the pointer jumps back to (980, 140), which
            // still counts as a move.
            game.Input.SetPointer(true, new Vector2(980 + i * 2, 140 + i));
            game.Step(1f / 60f);
        });
        // One drag per frame proves the measured frames did the work; a lost drag would allocate
        // nothing too.
        Assert.Equal(drags + (60 * rounds.Count), piece.Drags);
        Assert.True(rounds.Contains(0), SteadyFrames.Describe(rounds));

        // Held on the crate through the camera ray: a collider drag every frame.
        game.Input.SetPointer(false, new Vector2(640, 360));
        game.RunFrames(2);
        game.Input.SetPointer(true, new Vector2(640, 360));
        game.RunFrames(3);
        var crate = game.Scene.Find("Crate")!.GetComponent<PointerProbe>()!;
        var crateDrags = crate.Drags;
        rounds = SteadyFrames.Allocated(_ => game.Step(1f / 60f));
        Assert.Equal(crateDrags + (60 * rounds.Count), crate.Drags);
        Assert.True(rounds.Contains(0), SteadyFrames.Describe(rounds));
    }
}
