/*
 * Drives the options' keys page in a simulated game and checks what a new key does to the labels,
 * the status line, the stored preferences and the input. KeysPage opens the page; a click on a key
 * button followed by a key press then makes the change. The walking tests hand the same preference
 * store to a second GameDriver, so the movement they measure depends on what was stored. The last
 * test skips the page and writes the preference itself before the run starts, with Hold and Car
 * taken from DrivingScenes through the static using.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;
using static Hearthwick.Tests.PlacementAndDriving.DrivingScenes;

namespace Hearthwick.Tests.Flow;

/// <summary>The options' keys page: a key button waits for the new key, which walks or drives at once and in the next run.</summary>
public sealed class KeyOptionsTests
{
    private static GameDriver KeysPage(IPreferenceStore? prefs = null)
    {
        var game = new GameDriver(prefs).Start("MainMenu").Frames(1);
        game.Click("OptionsButton").Click("KeysTab");
        game.ExpectActive("KeysPage");
        return game;
    }

    private static string Shown(GameDriver game, string button) => game.Object(button).LabelOf().Text;

    private static string Status(GameDriver game) => game.Object("KeysStatus").LabelOf().Text;

    /// <summary>The mother's distance from where she stood, after holding a key in the first story.</summary>
    private static float WalkWith(GameDriver game, Key key)
    {
        // Position is read before and after the key, so the result is a straight-line distance
        // without direction; a test that cares about direction has to subtract the positions
        // itself.
        var from = game.Object("Mother").Transform.Position;
        game.Key(key, 0.8f);
        return System.Numerics.Vector3.Distance(from, game.Object("Mother").Transform.Position);
    }

    [Fact]
    public void A_new_walking_key_walks_the_mother_in_the_next_run_and_the_old_one_no_longer_does()
    {
        var game = KeysPage();
        game.Click("WalkForwardKey");
        Assert.Equal("…", Shown(game, "WalkForwardKey"));
        game.Key(Key.I);

        Assert.Equal("I", Shown(game, "WalkForwardKey"));
        Assert.Equal("Forward is now I.", Status(game));
        Assert.Equal("I", game.Prefs.GetString("KeyWalkForward"));

        // The second run goes straight to the gameplay scene, so the level that the menu would
        // have stored is set by hand.
        game.Prefs.SetInt("SelectedLevelIndex", 0);
        var next = new GameDriver(game.Prefs).Start("GamePlayScene").Frames(2);
        next.Click("SkipDialogue").Frames(2);
        Assert.True(WalkWith(next, Key.I) > 0.5f);
        Assert.True(WalkWith(next, Key.W) < 0.01f);
        Assert.True(WalkWith(next, Key.Up) > 0.5f);
    }

    [Fact]
    public void An_arrow_given_to_walking_forward_walks_forward_only_and_the_back_key_still_walks_back()
    {
        var game = KeysPage();
        game.Click("WalkForwardKey").Key(Key.Down);
        game.Prefs.SetInt("SelectedLevelIndex", 0);
        var story = new GameDriver(game.Prefs).Start("GamePlayScene").Frames(2);
        story.Click("SkipDialogue").Frames(2);
        var mother = story.Object("Mother").Transform;

        // If Down still walked back as well as forward, the two would work against each other and
        // the first length would stay short. S is then measured from the new position.
        var from = mother.Position;
        story.Key(Key.Down, 0.6f);
        var forward = mother.Position - from;
        from = mother.Position;
        story.Key(Key.S, 0.6f);
        var back = mother.Position - from;

        Assert.True(forward.Length() > 0.4f && back.Length() > 0.4f);
        // A negative dot product means the two walks point opposite ways: steps of (0, 0, 1) and
        // (0, 0, -1) give -1. The length check above keeps tiny drifts from passing as walks.
        Assert.True(System.Numerics.Vector3.Dot(forward, back) < 0f, $"forward {forward}, back {back}");
    }

    [Fact]
    public void A_key_another_walking_action_had_is_swapped_and_the_driving_keys_keep_theirs()
    {
        var game = KeysPage();

        game.Click("WalkForwardKey").Key(Key.S);

        Assert.Equal("Forward is now S; Back takes W.", Status(game));
        // S is now on both Forward and the brake. The swap stays within the walking keys, so
        // sharing a key between walking and driving is allowed.
        Assert.Equal(("S", "W", "S"), (Shown(game, "WalkForwardKey"), Shown(game, "WalkBackKey"), Shown(game, "BrakeKey")));
        Assert.Equal(("S", "W"), (game.Prefs.GetString("KeyWalkForward"), game.Prefs.GetString("KeyWalkBack")));
    }

    /// <summary>
    /// Escape ends the wait and the label returns to W, while F3 leaves the button waiting with
    /// "…". In both cases nothing is stored, so the key preference must stay unset.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, "Forward keeps W.", false)]
    [InlineData(Key.F3, "F3 has a job of its own; press another key.", true)]
    public void Escape_keeps_the_old_key_without_leaving_the_options_and_F3_is_refused(Key key, string status, bool stillWaiting)
    {
        var game = KeysPage();

        game.Click("WalkForwardKey").Key(key).Frames(2);

        Assert.Equal(status, Status(game));
        Assert.Equal(stillWaiting ? "…" : "W", Shown(game, "WalkForwardKey"));
        // Escape is also the menu's back key. These two checks show that the waiting button used
        // it up, so it neither closed the options nor opened the exit question.
        game.ExpectActive("OptionsPanel");
        game.ExpectInactive("ExitPanel");
        game.ExpectUnset("KeyWalkForward");
    }

    [Fact]
    public void While_a_key_is_awaited_the_arrows_move_no_focus_and_a_click_elsewhere_keeps_the_old_key()
    {
        var game = KeysPage();
        var focus = game.Object("MainMenu").GetComponent<MenuFocus>()!;

        // Down would otherwise move the menu focus. Here it becomes the key for steering left, so
        // the focus stays null and the label shows the arrow.
        game.Click("SteerLeftKey").Key(Key.Down).Frames(1);
        Assert.Null(focus.Focused);
        Assert.Equal("↓", Shown(game, "SteerLeftKey"));

        // The click on the tab ends the wait before J arrives, so J binds nothing and the status
        // goes back to its opening text.
        game.Click("ThrottleKey").Click("KeysTab").Key(Key.J).Frames(1);
        Assert.Equal("W", Shown(game, "ThrottleKey"));
        Assert.Equal(KeyOptions.ClickToChange, Status(game));
    }

    [Fact]
    public void Reset_keys_puts_every_key_back_and_forgets_the_stored_ones()
    {
        // One driving key and one walking key are changed, so the reset has to cover both groups.
        var game = KeysPage();
        game.Click("ThrottleKey").Key(Key.Space);
        game.Click("WalkLeftKey").Key(Key.Q);

        game.Click("ResetKeys");

        Assert.Equal(("W", "A"), (Shown(game, "ThrottleKey"), Shown(game, "WalkLeftKey")));
        // Every preference whose name starts with "Key" must be gone, not just overwritten with a
        // default. The binding checked next shows that the running game follows at once, without a
        // restart.
        Assert.DoesNotContain(game.Prefs.All(), pair => pair.Key.StartsWith("Key", StringComparison.Ordinal));
        Assert.Equal(Key.W, game.Game.Input.Bindings[InputAction.Throttle]);
    }

    /// <summary>
    /// "I" is the one usable value. The other three fall back to W and must be logged; "12" is
    /// worth a row because Enum.TryParse accepts digits as a value.
    /// </summary>
    [Theory]
    [InlineData("I", Key.I)]
    [InlineData("Banana", Key.W)]
    [InlineData("12", Key.W)]
    [InlineData("PadA", Key.W)]
    public void A_stored_throttle_key_drives_the_car_and_one_that_is_no_key_leaves_W_and_says_so(string stored, Key drives)
    {
        var driver = new GameDriver();
        driver.Prefs.SetString("KeyThrottle", stored);
        driver.Prefs.SetInt(ProgressKeys.SelectedLevelIndex, SchoolRunLevel);
        driver.Start(SceneNames.SchoolRun).Frames(2);

        Hold(driver, 1f, drives);

        Assert.True(Car(driver).Transform.Position.Z > 2f);
        // Expects the log line exactly when the car is driven by the fallback: false for the "I"
        // row, true for the other three.
        Assert.Equal(drives != Key.I, driver.Log.Any(line => line.StartsWith("The key setting KeyThrottle = ", StringComparison.Ordinal)));
    }
}
