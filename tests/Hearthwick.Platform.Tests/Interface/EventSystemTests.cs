/*
 * Drives the scene's event system with a simulated pointer and checks which interface element
 * receives each click, drag, hover or slider change. The helpers Press, Move, Release and Tap all
 * go through Step, which sets the pointer and runs one frame, so the order of calls in a test is
 * the order of frames. Many tests share a pair of overlapping buttons that add their names to a
 * click list; others use probes that write to a journal. Positions are in pixels from the
 * bottom-left corner of a 1280 x 720 screen.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

public class EventSystemTests
{
    private static void Press(Game game, float x, float y) => Step(game, true, x, y);

    /// <summary>
    /// Keeps the button state as it was, so the same call drags after a Press and hovers otherwise.
    /// </summary>
    private static void Move(Game game, float x, float y) => Step(game, game.Input.PointerHeld, x, y);

    private static void Release(Game game, float x, float y) => Step(game, false, x, y);

    /// <summary>
    /// Press and release take a frame each, because a click is made from a change between frames.
    /// </summary>
    private static void Tap(Game game, float x, float y)
    {
        Press(game, x, y);
        Release(game, x, y);
    }

    private static void Step(Game game, bool held, float x, float y)
    {
        game.Input.SetPointer(held, new Vector2(x, y));
        game.Step(1f / 60f);
    }

    /// <summary>Two 200 x 100 buttons at the centre of the screen, "Top" drawn over "Bottom" where they overlap (x 590..690).</summary>
    private static (Game Game, List<string> Clicks) OverlappingButtons(Action<SceneObject, SceneObject>? adjust = null)
    {
        // Bottom spans x 490 to 690 and Top spans 590 to 790, both y 310 to 410. The adjust
        // callback runs last in the setup, when both buttons exist.
        var clicks = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            var bottom = scene.CreateInterface("Bottom", scene.Interface.Root).Layout(Anchors.Center, 200, 100, -50, 0)
                .With<Image>().With<Button>(b => b.OnClick.Add(() => clicks.Add("Bottom")));
            var top = scene.CreateInterface("Top", scene.Interface.Root).Layout(Anchors.Center, 200, 100, 50, 0)
                .With<Image>().With<Button>(b => b.OnClick.Add(() => clicks.Add("Top")));
            adjust?.Invoke(bottom, top);
        });
        return (game, clicks);
    }

    /// <summary>
    /// x 640 lies in the overlap, 560 on Bottom alone and 720 on Top alone.
    /// </summary>
    [Theory]
    [InlineData(640, 360, "Top")]
    [InlineData(560, 360, "Bottom")]
    [InlineData(720, 360, "Top")]
    public void A_click_reaches_only_the_topmost_button_under_the_pointer(float x, float y, string clicked)
    {
        var (game, clicks) = OverlappingButtons();
        Tap(game, x, y);
        Assert.Equal([clicked], clicks);
    }

    [Fact]
    public void An_element_drawn_on_top_takes_the_click_over_a_later_sibling_and_is_drawn_last()
    {
        // Bottom is the earlier sibling and would normally lose the overlap; the flag reverses
        // that for clicks and for drawing alike.
        var (game, clicks) = OverlappingButtons((bottom, _) => bottom.Rect!.DrawsOnTop = true);
        Tap(game, 640, 360);
        Assert.Equal(["Bottom"], clicks);
        var elements = new List<RectTransform>();
        // The elements are collected in drawing order, back to front, so the last one is the one
        // in front.
        game.Scene.Interface.CollectElements(elements);
        Assert.Equal(["Canvas", "Top", "Bottom"], elements.Select(e => e.Owner.Name));

        // Clearing the flag brings sibling order back, so the same pixel now clicks Top.
        game.Scene.Find("Bottom")!.Rect!.DrawsOnTop = false;
        Tap(game, 640, 360);
        Assert.Equal(["Bottom", "Top"], clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_its_click_to_the_button()
    {
        var (game, clicks) = OverlappingButtons((_, top) => game_label(top));
        // The caption stretches over the whole of Top and is drawn above it, so the pointer meets
        // the label first although the label has no button of its own.
        Tap(game, 700, 360);
        Assert.Equal(["Top"], clicks);

        static void game_label(SceneObject top) =>
            top.Scene.CreateInterface("Caption", top).Stretch().With<Label>(l => l.Text = "Play");
    }

    [Fact]
    public void A_non_interactable_button_does_nothing_and_still_covers_the_one_below()
    {
        // Only the button is switched off. Its image still takes the pointer, which is why Bottom
        // gets no click either.
        var (game, clicks) = OverlappingButtons((_, top) => top.GetComponent<Button>()!.Interactable = false);
        var top = game.Scene.Find("Top")!.GetComponent<Button>()!;

        Press(game, 640, 360);
        Assert.False(top.IsPressed);
        Release(game, 640, 360);

        Assert.Empty(clicks);
        Assert.Equal(top.DisabledColor, game.Scene.Find("Top")!.GetComponent<Image>()!.Tint);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("disabled image and button")]
    [InlineData("image not a raycast target")]
    [InlineData("group letting the pointer through")]
    public void A_top_element_that_does_not_take_the_pointer_lets_the_click_through(string how)
    {
        // Each case takes Top out of the pointer's way by a different route, and the click in the
        // overlap must then land on Bottom. The default branch handles the group case, so a new
        // row needs its own branch.
        var (game, clicks) = OverlappingButtons((_, top) =>
        {
            switch (how)
            {
                case "inactive object":
                    top.SetActive(false);
                    break;
                case "disabled image and button":
                    top.GetComponent<Image>()!.Enabled = false;
                    top.GetComponent<Button>()!.Enabled = false;
                    break;
                case "image not a raycast target":
                    top.GetComponent<Image>()!.RaycastTarget = false;
                    break;
                default:
                    top.With<CanvasGroup>(g => g.BlocksRaycasts = false);
                    break;
            }
        });
        Tap(game, 640, 360);
        Assert.Equal(["Bottom"], clicks);
    }

    [Fact]
    public void A_button_shows_its_pressed_look_while_held()
    {
        var (game, _) = OverlappingButtons();
        var top = game.Scene.Find("Top")!;
        var button = top.GetComponent<Button>()!;
        Press(game, 700, 360);
        Assert.True(button.IsPressed);
        Assert.Equal(button.PressedColor, top.GetComponent<Image>()!.Tint);
        Release(game, 700, 360);
        Assert.False(button.IsPressed);
        // The normal tint returns on release even though the pointer is still over the button.
        Assert.Equal(button.NormalColor, top.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object()
    {
        var (game, clicks) = OverlappingButtons();
        // The press starts on Bottom and is let go over Top, so neither button has both halves of
        // a click. The later tap on empty space shows that no leftover press is completed by it.
        Press(game, 560, 360);
        Move(game, 720, 360);
        Release(game, 720, 360);
        Tap(game, 100, 100);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_drag_begins_moves_and_ends_on_the_dragged_element()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            scene.CreateInterface("Board").Stretch().With<Image>();
            // The piece is centred on (200, 200) and covers 160 to 240 both ways; the cover spans
            // 600 to 650.
            scene.CreateInterface("Piece").Layout(Anchors.BottomLeft, Anchors.Center, new Vector2(80, 80), new Vector2(200, 200))
                .With<Image>().With<PointerProbe>(p => { p.Journal = journal; p.FollowsPointer = true; });
            scene.CreateInterface("Cover").Layout(Anchors.BottomLeft, 50, 50, 600, 600).With<Image>().With<PointerProbe>(p => p.Journal = journal);
        });
        var piece = game.Scene.Find("Piece")!.Transform;

        Press(game, 200, 200);
        // This moves about 2.2 pixels, short of the 8 that start a drag, so the journal holds
        // nothing new. The next move, 10 pixels from the press, begins it.
        Move(game, 202, 201);
        Assert.Equal(["Piece: enter", "Piece: down"], journal);
        Move(game, 210, 200);
        // Repeating the position adds no drag: the journal has three, for the moves to 210, 400
        // and 610. A collider, by contrast, is sent a drag while the pointer rests.
        Move(game, 210, 200);
        Move(game, 400, 300);
        Move(game, 610, 610);
        Release(game, 610, 610);

        // The pointer outruns the piece for a frame, and the drop lands over the cover: hovering says so, the drag goes on.
        Assert.Equal(
            ["Piece: down", "Piece: begin drag", "Piece: drag", "Piece: drag", "Piece: drag", "Piece: up", "Piece: end drag"],
            journal.Where(e => !e.EndsWith("enter", StringComparison.Ordinal) && !e.EndsWith("exit", StringComparison.Ordinal)));
        Assert.Contains("Cover: enter", journal);
        Assert.DoesNotContain("Cover: down", journal);
        Assert.Equal(new Vector3(610, 610, 0), piece.Position);
        Assert.True(game.Scene.Events.IsPointerOverInterface);
        // The piece has followed the pointer here too, but the cover was created later and lies in
        // front of it.
        Assert.Equal("Cover", game.Scene.Events.CurrentTarget?.Name);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_across_elements()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            scene.CreateInterface("A").Layout(Anchors.BottomLeft, 100, 100).With<Image>().With<PointerProbe>(p => p.Journal = journal);
            scene.CreateInterface("B").Layout(Anchors.BottomLeft, 100, 100, 200, 0).With<Image>().With<PointerProbe>(p => p.Journal = journal);
        });
        Move(game, 50, 50);
        // Moving within A adds nothing to the journal; enter and exit are written when the target
        // changes.
        Move(game, 60, 50);
        Move(game, 250, 50);
        Move(game, 500, 500);
        Assert.Equal(["A: enter", "A: exit", "B: enter", "B: exit"], journal);
        // The canvas fills the screen but does not count as an element under the pointer.
        Assert.False(game.Scene.Events.IsPointerOverInterface);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_reports_its_value()
    {
        var values = new List<float>();
        var game = TestGames.WithScene(scene =>
        {
            var bar = scene.CreateInterface("Volume").Layout(Anchors.BottomLeft, 400, 40, 100, 100).With<Image>();
            // The fill is left out of pointer hits, so a press over it lands on the bar's own
            // image.
            var fill = scene.CreateInterface("Fill", bar).Stretch().With<Image>(i => i.RaycastTarget = false);
            var handle = scene.CreateInterface("Handle", bar).Layout(Anchors.Left, Anchors.Center, new Vector2(20, 40), Vector2.Zero);
            bar.With<Slider>(s =>
            {
                s.MinValue = 0f;
                s.MaxValue = 10f;
                s.FillImage = fill.GetComponent<Image>();
                s.Handle = handle.Rect;
                s.OnValueChanged.Add(values.Add);
            });
        });
        var slider = game.Scene.Find("Volume")!.GetComponent<Slider>()!;

        // The bar runs from x 100 to 500 for values 0 to 10, so x 200 gives (200 - 100) / 400 x 10
        // = 2.5 and x 300 gives 5. At x 900 the value is held at the maximum, 10, and the release
        // there reports nothing more.
        Press(game, 200, 120);
        Move(game, 300, 120);
        Move(game, 900, 120);
        Release(game, 900, 120);

        Assert.Equal([2.5f, 5f, 10f], values);
        Assert.Equal(1f, game.Scene.Find("Fill")!.GetComponent<Image>()!.FillAmount);
        Assert.Equal(500f, game.Scene.Find("Handle")!.Rect!.ScreenRect.Center.X, 2);
        // The value is clamped to the minimum here as well, and the count below stays at 3 because
        // listeners are not called.
        slider.SetValueWithoutNotify(-3f);
        Assert.Equal(0f, slider.Value);
        Assert.Equal(3, values.Count);
    }

    [Fact]
    public void The_pointer_reaches_immediate_drawing_in_interface_space()
    {
        var game = TestGames.WithScene(_ => { });
        Move(game, 100, 700);
        // Immediate drawing measures y from the top of the screen, so 700 pixels up becomes 720 -
        // 700 = 20 down.
        Assert.Equal(new Vector2(100, 20), game.Scene.Gui.PointerPosition);
    }

    [Theory]
    // A press on the button stays an interface press wherever it goes; one on the world is a tap
    // until it has travelled the tap's reach (8 layout pixels, at a canvas scale of 1 here).
    [InlineData(640f, 360f, 4f, true, false)]
    [InlineData(640f, 360f, 40f, true, true)]
    [InlineData(100f, 100f, 7.9f, false, false)]
    [InlineData(100f, 100f, 8f, false, true)]
    public void A_press_remembers_where_it_began_and_how_far_it_has_travelled(float x, float y, float travel, bool overInterface, bool drag)
    {
        var (game, _) = OverlappingButtons();
        Press(game, x, y);
        Move(game, x + travel, y);
        // The release comes back to half the distance, so the travel must be the furthest reached
        // and not the final offset: with 40, the pointer ends 20 away but PressTravel stays 40.
        // The values can still be read after the release.
        Release(game, x + travel * 0.5f, y);

        var events = game.Scene.Events;
        Assert.Equal(overInterface, events.PressBeganOverInterface);
        Assert.Equal(travel, events.PressTravel, 3);
        Assert.Equal(drag, events.PressIsDrag);
    }
}
