/*
 * Checks that scripted input reaches the game as a player's pointer would. ButtonAndCube builds a
 * scene with an interface button and a cube in the world, both writing to one list of clicks, so a
 * test can tell which was hit or that nothing was. Most tests send a line through ScriptRunner,
 * which turns a failed step into exit code 3 and a message; others call Autopilot directly, where
 * a failure is an exception and single pointer steps can be watched.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Automation;

public class AutopilotTests
{
    /// <summary>
    /// The button can be found by its object name or by the text of the label inside it. The cube
    /// needs its collider and the main camera to be tapped, and its counter is given the same list
    /// that the button writes to.
    /// </summary>
    private static (Game Game, List<string> Clicks) ButtonAndCube()
    {
        var clicks = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            var button = scene.CreateInterface("PlayButton", scene.Interface.Root).Layout(Anchors.BottomLeft, 200, 80, 150, 100)
                .With<Image>().With<Button>(b => b.OnClick.Add(() => clicks.Add("button")));
            scene.CreateInterface("Caption", button).Stretch().With<Label>(l => l.Text = "Play Now");
            scene.Create("Camera").Tagged(Camera.MainCameraTag).At(0, 1, -5).With<Camera>();
            scene.Create("Cube").At(1.5f, 1, 0).With<BoxCollider>().With<ClickCounter>(c => c.Clicks = clicks);
        });
        return (game, clicks);
    }

    [Theory]
    [InlineData("click PlayButton", "button")]
    [InlineData("click Play Now", "button")]
    [InlineData("tapobject Cube", "cube")]
    public void Scripts_press_what_they_name(string line, string clicked)
    {
        var (game, clicks) = ButtonAndCube();
        var exit = new ScriptRunner(game, new HeadlessHost(game), _ => { }).Run(Script.Parse(line));
        Assert.Equal(0, exit);
        Assert.Equal([clicked], clicks);
    }

    [Fact]
    public void A_hidden_button_cannot_be_clicked_by_name()
    {
        var (game, clicks) = ButtonAndCube();
        // The autopilot must look for active objects only, and must fail before it sends any
        // press.
        game.Scene.Find("PlayButton")!.SetActive(false);
        Assert.Throws<AutopilotException>(() => new Autopilot(game).Click("PlayButton"));
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData(1.5f, 1f, 0f)]
    [InlineData(-40f, 1f, 0f)]
    [InlineData(0f, 1f, -10f)]
    public void Tapping_an_object_beside_the_window_or_behind_the_camera_fails_with_a_message_and_taps_nothing(float x, float y, float z)
    {
        var (game, clicks) = ButtonAndCube();
        game.Scene.Find("Cube")!.Transform.Position = new Vector3(x, y, z);
        var output = new List<string>();
        var exit = new ScriptRunner(game, new HeadlessHost(game), output.Add).Run(Script.Parse("tapobject Cube"));
        // The first case is the cube's usual place and the only one that should succeed; comparing
        // floats exactly works because both come from the same literal. The case at x = -40 is far
        // to the side. The one at z = -10 lies 5 units behind the camera and in line with it, so
        // its depth has to be checked: projected alone, it could land mid-screen.
        var onScreen = x == 1.5f;
        Assert.Equal(onScreen ? 0 : 3, exit);
        Assert.Equal(onScreen ? ["cube"] : [], clicks);
        if (!onScreen)
            Assert.Contains("[script] line 1: tapobject Cube: no active object named \"Cube\" is on screen", output);
    }

    [Theory]
    [InlineData("drag 0 0 30 0", 18)]
    [InlineData("drag 0 0 30 0 1", 60)]
    [InlineData("drag 0 0 30 0 0", 1)]
    public void A_drag_takes_its_seconds_or_a_short_default_in_moves_between_press_and_release(string line, int moves)
    {
        var (game, _) = ButtonAndCube();
        var before = game.Time.FrameCount;
        Assert.Equal(0, new ScriptRunner(game, new HeadlessHost(game), _ => { }).Run(Script.Parse(line)));
        // The press and the release take a frame each, around the moves. At 60 frames a second, 1
        // s gives 60 moves and the default of 18 is 0.3 s; with zero seconds there is still one
        // move, so the pointer arrives.
        Assert.Equal(moves + 2, game.Time.FrameCount - before);
        Assert.False(game.Input.PointerHeld);
        Assert.Equal(new Vector2(30, 0), game.Input.PointerPosition);
    }

    [Fact]
    public void Walking_to_an_object_with_no_player_character_fails_with_a_message()
    {
        var (game, _) = ButtonAndCube();
        var output = new List<string>();
        Assert.Equal(3, new ScriptRunner(game, new HeadlessHost(game), output.Add).Run(Script.Parse("walkto Cube")));
        Assert.Contains("[script] line 1: walkto Cube: there is no player character in this scene to walk", output);
    }

    [Fact]
    public void A_drag_moves_the_pointer_in_steps_while_held()
    {
        var (game, _) = ButtonAndCube();
        var pilot = new Autopilot(game);
        var seen = new List<Vector2>();
        pilot.Press(new Vector2(0, 0));
        for (var i = 0; i < 3; i++)
        {
            pilot.Move(new Vector2(10 * (i + 1), 0));
            // The position is read straight after Move returns, so each move must already have
            // reached the game's input by then.
            seen.Add(game.Input.PointerPosition);
            Assert.True(game.Input.PointerHeld);
        }

        pilot.Release(new Vector2(30, 0));
        Assert.False(game.Input.PointerHeld);
        Assert.Equal([new(10, 0), new(20, 0), new(30, 0)], seen);
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        /// <summary>
        /// The scene setup replaces this list with the shared one; the empty list only keeps the
        /// field from being null before that.
        /// </summary>
        public List<string> Clicks = [];

        public void OnPointerClick(PointerEvent pointer) => Clicks.Add("cube");
    }
}
