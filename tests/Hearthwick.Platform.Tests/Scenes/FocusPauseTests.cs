namespace Hearthwick.Platform.Tests.Scenes;

/// <summary>What the game does when its window loses focus, in a small level with a "Pause" button and a help card.</summary>
public class FocusPauseTests
{
    /// <summary>
    /// A level's top bar: "Pause" opens the pause panel; a help card (a panel that leaves the time
    /// scale alone, as the newer levels' cards do) can be opened over the play.
    /// </summary>
    private static (Game Game, List<string> Pressed) Level()
    {
        var pressed = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            var root = scene.Interface.Root;
            var pausePanel = Panel(scene, "PausePanel");
            Panel(scene, "HelpPanel");
            scene.CreateInterface(FocusPause.PauseButtonName, root).Layout(Anchors.Center, 100, 60, 500, 300)
                .With<Image>().With<Button>(b => b.OnClick.Add(() =>
                {
                    pressed.Add("Pause");
                    pausePanel.SetActive(true);
                }));
        });
        return (game, pressed);
    }

    private static SceneObject Panel(Scene scene, string name)
    {
        var panel = scene.CreateInterface(name, scene.Interface.Root).Layout(Anchors.Center, 600, 400).With<Image>().With<ModalPanel>();
        panel.SetActive(false);
        return panel;
    }

    private static void LoseAndRegainFocus(Game game)
    {
        game.SetFocused(false);
        game.RunFrames(10);
        game.SetFocused(true);
        game.RunFrames(1);
    }

    [Theory]
    [InlineData(null, "PausePanel", true)]
    [InlineData("HelpPanel", "HelpPanel", false)]
    [InlineData("frozen", null, false)]
    public void A_focus_loss_pauses_only_a_level_that_is_playing_and_leaves_a_card_already_up_on_top(string? before, string? onTop, bool paused)
    {
        var (game, pressed) = Level();
        if (before == "frozen")
            game.Time.Scale = 0f;
        else if (before is not null)
            game.Scene.FindIncludingInactive(before)!.SetActive(true);

        LoseAndRegainFocus(game);

        Assert.Equal(onTop, game.Scene.Panels.Top?.Name);
        Assert.Equal(paused ? ["Pause"] : [], pressed);
        Assert.False(game.Audio.Pause);
    }

    [Fact]
    public void Sound_the_level_silenced_itself_stays_silent_through_a_later_focus_loss()
    {
        var (game, _) = Level();
        LoseAndRegainFocus(game);
        Assert.False(game.Audio.Pause);
        game.Scene.Find("PausePanel")!.SetActive(false);

        // A game-over panel silences the level; the window then loses focus and comes back.
        game.Audio.Pause = true;
        LoseAndRegainFocus(game);

        Assert.True(game.Audio.Pause);
        Assert.Equal("PausePanel", game.Scene.Panels.Top?.Name);
    }
}
