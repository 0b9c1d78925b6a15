using System.Numerics;

namespace Hearthwick.Platform.Tests.Automation;

public class AutopilotTests
{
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
        game.Scene.Find("PlayButton")!.SetActive(false);
        Assert.Throws<AutopilotException>(() => new Autopilot(game).Click("PlayButton"));
        Assert.Empty(clicks);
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
            seen.Add(game.Input.PointerPosition);
            Assert.True(game.Input.PointerHeld);
        }

        pilot.Release(new Vector2(30, 0));
        Assert.False(game.Input.PointerHeld);
        Assert.Equal([new(10, 0), new(20, 0), new(30, 0)], seen);
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public List<string> Clicks = [];

        public void OnPointerClick(PointerEvent pointer) => Clicks.Add("cube");
    }
}
