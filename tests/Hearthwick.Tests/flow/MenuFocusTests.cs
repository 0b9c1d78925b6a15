/*
 * Drives the main menu by keyboard and checks which button MenuFocus reports as focused. Each test
 * starts its own game through Menu, presses keys, and reads the focus back as the name of the
 * focused button's owner object. FocusOn repeats one key until a wanted button comes up, and the
 * tests then press Enter to see that the focused button is the one that acts.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class MenuFocusTests
{
    private static GameDriver Menu() => new GameDriver().Start("MainMenu").Frames(1);

    /// <summary>
    /// Null when nothing has the focus, so a missing focus compares unequal to a button name
    /// instead of throwing.
    /// </summary>
    private static string? Focused(GameDriver game) => game.Object("MainMenu").GetComponent<MenuFocus>()!.Focused?.Owner.Name;

    /// <summary>Presses the key until the named button has the focus; false if it never comes.</summary>
    private static bool FocusOn(GameDriver game, Key key, string button)
    {
        // The limit of twelve presses turns an unreachable button into a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 12; i++)
        {
            game.Key(key);
            if (Focused(game) == button)
                return true;
        }

        return false;
    }

    [Theory]
    [InlineData(Key.Tab)]
    [InlineData(Key.Down)]
    [InlineData(Key.Right)]
    [InlineData(Key.Up)]
    [InlineData(Key.Left)]
    public void The_keys_move_the_focus_to_the_options_button_and_enter_opens_the_options(Key key)
    {
        var game = Menu();

        Assert.True(FocusOn(game, key, "OptionsButton"));
        Assert.True(game.Object("OptionsButton").GetComponent<Button>()!.IsFocused);
        game.Key(Key.Enter);

        game.ExpectActive("OptionsPanel");
        game.ExpectInactive("PlayButton");
    }

    [Fact]
    public void Tab_and_shift_tab_walk_the_buttons_in_opposite_directions()
    {
        var game = Menu();
        game.Key(Key.Tab);
        var first = Focused(game);
        game.Key(Key.Tab);
        var second = Focused(game);
        Assert.NotEqual(first, second);

        // Shift must be down during the Tab and up again before the check. One step back from the
        // second button has to land on the first.
        game.Pilot.Hold(Key.LeftShift);
        game.Key(Key.Tab);
        game.Pilot.LetGo(Key.LeftShift);

        Assert.Equal(first, Focused(game));
    }

    [Fact]
    public void With_the_exit_question_open_the_focus_stays_on_its_own_buttons()
    {
        var game = Menu();
        game.Key(Key.Escape);
        game.ExpectActive("ExitPanel");

        // Six Tabs go round two buttons several times, so a focus that slipped to a menu button,
        // or to nothing, would add a third entry and break the equality.
        var seen = new HashSet<string?>();
        for (var i = 0; i < 6; i++)
        {
            game.Key(Key.Tab);
            seen.Add(Focused(game));
        }

        Assert.Equal(new HashSet<string?> { "ExitYes", "ExitNo" }, seen);
        Assert.True(FocusOn(game, Key.Tab, "ExitNo"));
        game.Key(Key.Enter);
        game.ExpectInactive("ExitPanel");
        Assert.False(game.Game.QuitRequested);
    }
}
