/*
 * Checks how interface elements turn anchors, sizes and offsets into screen pixels, with y
 * measured up from the bottom. GameOfSize starts a game whose scene the test builds, and the
 * assertions mostly read ScreenRect or the world position with no frame run. Layout values are in
 * reference units for 1280 x 720, and the canvas scale turns them into pixels.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Interface;

public class RectTransformTests
{
    /// <summary>
    /// Compares by distance, since scaled positions carry float rounding; exact equality is kept
    /// for rectangles that come out whole.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static Game GameOfSize(int width, int height, Action<Scene> build)
    {
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", build)], ScreenWidth = width, ScreenHeight = height });
        game.Start();
        return game;
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, so the wide and the tall screen
    /// both stay at 1. At 1920 x 1080 it is 1.5: x = 1920 - 15 - 150 = 1755 and y = 1080 - 15 - 75
    /// = 990.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1170, 660, 100, 50)]
    [InlineData(1920, 1080, 1755, 990, 150, 75)]
    [InlineData(2560, 720, 2450, 660, 100, 50)]
    [InlineData(1280, 1440, 1170, 1380, 100, 50)]
    public void A_top_right_anchored_element_keeps_its_corner_at_any_screen_size(int width, int height, float x, float y, float w, float h)
    {
        var game = GameOfSize(width, height, scene => scene.CreateInterface("Pause").Layout(Anchors.TopRight, 100, 50, -10, -10));
        var rect = game.Scene.Find("Pause")!.Rect!;
        Assert.Equal(new Rect(x, y, w, h), rect.ScreenRect);
        // With one anchor given, the pivot sits at the same corner, so the position is the
        // rectangle's top right.
        Near(new Vector2(x + w, y + h), new Vector2(rect.Position.X, rect.Position.Y));
    }

    [Fact]
    public void Resizing_the_window_lays_the_canvas_out_again_before_the_next_frame()
    {
        var game = GameOfSize(1280, 720, scene =>
        {
            var panel = scene.CreateInterface("Panel", scene.Interface.Root).Layout(Anchors.BottomLeft, 400, 200, 20, 20);
            scene.CreateInterface("Badge", panel).Layout(Anchors.TopRight, 40, 40);
        });
        var badge = game.Scene.Find("Badge")!.Transform;
        Near(new Vector2(420, 220), new Vector2(badge.Position.X, badge.Position.Y));

        game.Screen.Resize(1920, 1080);
        // Read straight after the resize, with no frame between: (420, 220) times 1.5.
        Near(new Vector2(630, 330), new Vector2(badge.Position.X, badge.Position.Y));
        Assert.Equal(1.5f, game.Scene.Interface.Scale);
        // Width stays in reference units; only ScreenRect and positions carry the scale.
        Assert.Equal(40f, game.Scene.Find("Badge")!.Rect!.Width);

        game.Screen.Resize(1280, 720);
        game.RunFrames(1);
        Near(new Vector2(420, 220), new Vector2(badge.Position.X, badge.Position.Y));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Setting_an_elements_world_position_moves_its_pivot_to_that_pixel(int width, int height)
    {
        var game = GameOfSize(width, height, scene =>
        {
            var board = scene.CreateInterface("Board").Layout(Anchors.Center, 600, 400, 50, -30);
            // The pivot is given apart from the anchor here, so the position is the piece's centre
            // although it hangs from the board's bottom left.
            scene.CreateInterface("Piece", board).Layout(Anchors.BottomLeft, Anchors.Center, new Vector2(80, 80), new Vector2(10, 10));
        });
        var piece = game.Scene.Find("Piece")!.Rect!;
        piece.Position = new Vector3(300, 200, 0);

        Near(new Vector2(300, 200), new Vector2(piece.Position.X, piece.Position.Y));
        Near(new Vector2(300, 200), piece.ScreenRect.Center);
        Assert.True(piece.Contains(new Vector2(300, 200)));

        // The move is kept as layout: it survives a resize relative to the board.
        var scale = game.Scene.Interface.Scale;
        game.Screen.Resize(width * 2, height * 2);
        // Doubling both sides doubles the scale and moves the board with it, so the pixel (300,
        // 200) becomes (600, 400).
        Near(new Vector2(600, 400), new Vector2(piece.Position.X, piece.Position.Y), 0.05f);
        Assert.Equal(80f * scale * 2, piece.ScreenRect.Width, 2);
    }

    [Fact]
    public void A_stretched_element_fills_its_parent_minus_margins()
    {
        var game = GameOfSize(1280, 720, scene =>
        {
            var panel = scene.CreateInterface("Panel").Stretch(100, 50, 100, 50);
            scene.CreateInterface("Bar", panel).Stretch(10, 10, 10, 10);
        });
        // Margins come off both sides: 1280 - 200 = 1080 and 720 - 100 = 620. The bar then loses
        // 20 more each way from its parent, not from the screen.
        Assert.Equal(new Rect(100, 50, 1080, 620), game.Scene.Find("Panel")!.Rect!.ScreenRect);
        Assert.Equal(new Rect(110, 60, 1060, 600), game.Scene.Find("Bar")!.Rect!.ScreenRect);
    }

    [Fact]
    public void A_scaled_parent_scales_its_children_about_its_pivot()
    {
        var game = GameOfSize(1280, 720, scene =>
        {
            var panel = scene.CreateInterface("Panel").Layout(Anchors.Center, 400, 400);
            scene.CreateInterface("Child", panel).Layout(Anchors.TopRight, 100, 100);
        });
        game.Scene.Find("Panel")!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The panel shrinks about its centre (640, 360) to 540..740 by 260..460. The child halves
        // to 50 and keeps the top right corner, so it starts at (690, 410).
        Assert.Equal(new Rect(690, 410, 50, 50), game.Scene.Find("Child")!.Rect!.ScreenRect);
    }

    [Fact]
    public void A_copied_element_keeps_its_layout()
    {
        var game = GameOfSize(1280, 720, scene => scene.CreateInterface("Card").Layout(Anchors.TopLeft, 200, 100, 30, -40));
        var copy = game.Scene.Instantiate(game.Scene.Find("Card")!);
        // From the top left, y = 720 - 40 - 100 = 580.
        Assert.Equal(new Rect(30, 580, 200, 100), copy.Rect!.ScreenRect);
    }

    [Fact]
    public void The_canvas_lists_active_elements_in_drawing_order()
    {
        var game = GameOfSize(1280, 720, scene =>
        {
            var back = scene.CreateInterface("Back");
            scene.CreateInterface("BackChild", back);
            scene.CreateInterface("Hidden", back).Inactive();
            scene.CreateInterface("Front");
            scene.Create("World");
        });
        var elements = new List<RectTransform>();
        game.Scene.Interface.CollectElements(elements);
        // A parent comes before its children, and they come before the next sibling. The inactive
        // element is left out, and so is the object made without an interface rectangle.
        Assert.Equal(["Back", "BackChild", "Front"], elements.Select(e => e.Owner.Name));
    }
}
