/*
 * Runs LevelHandler in small scenes built here, where the number of cards and the unlock switch
 * can be chosen freely. Browser lays out the cards, the select control and the arrows under the
 * names that the tests look up. The tests then load the scene, page with the arrows and read the
 * lock preferences, where 0 means open and 1 locked. Reloading the scene on the same driver stands
 * for another start with the same store.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>
/// The level browser in menus the game's own does not have: one with the unlock-everything switch,
/// and one with a single level.
/// </summary>
public sealed class LevelBrowserTests
{
    private const int Coins = 40;

    /// <summary>A bare menu of that many cards, each with its lock mark, the select control and the two arrows.</summary>
    private static LambdaSceneSetup Browser(int cards, Func<bool> unlockLevels) => new LambdaSceneSetup("Browser", scene =>
    {
        var ui = new UiKit(scene);
        var browser = scene.Create("LevelBrowser").AddComponent<LevelHandler>();
        browser.initialCoins = Coins;
        // The switch is asked for while the scene is being built, so a test that changes its
        // captured variable sees the effect at the next load, not in the running scene.
        browser.unlockLevels = unlockLevels();
        browser.spawnedLevel = new SceneObject[cards];
        for (var i = 0; i < cards; i++)
        {
            var card = ui.Card("LevelCard" + i, null, new Vector2(400f, 300f), Palette.Butter, new Vector2(0f, 80f));
            // The tests find this child with Transform.Find("lock"), so its name has to stay as it
            // is.
            ui.Card("lock", card, new Vector2(100f, 100f), Palette.Shade);
            card.SetActive(i == 0);
            browser.spawnedLevel[i] = card;
        }

        var select = ui.Card("Select", null, new Vector2(400f, 60f), Palette.Mint, new Vector2(0f, -150f));
        ui.Text("SelectText", select, "Ready to play!", 30f, new Vector2(380f, 50f));
        ui.Button("PrevLevel", null, "<", new Vector2(-400f, 80f)).OnClick(browser, nameof(LevelHandler.negativeLevelIndex));
        ui.Button("NextLevel", null, ">", new Vector2(400f, 80f)).OnClick(browser, nameof(LevelHandler.positiveLevelIndex));
    });

    [Fact]
    public void With_the_unlock_switch_every_level_opens_on_every_start_and_stays_open_once_it_is_cleared()
    {
        var unlock = true;
        var game = new GameDriver(scenes: [Browser(5, () => unlock)]).Start();
        game.Frames(1);
        // The default of -1 tells a missing key from a stored 0, so this proves that the locks
        // were written as open.
        for (var i = 0; i < 5; i++)
            Assert.Equal(0, game.Prefs.GetInt("lockLevel" + i, -1));
        game.ExpectUnset("lockLevel5");

        // One level is locked again by hand; with the switch still on, the next load must open it.
        game.Prefs.SetInt("lockLevel3", 1);
        game.Game.LoadScene("Browser");
        game.Frames(2);
        Assert.Equal(0, game.Prefs.GetInt("lockLevel3", -1));

        unlock = false;
        game.Game.LoadScene("Browser");
        game.Frames(2);
        for (var i = 0; i < 5; i++)
            Assert.Equal(0, game.Prefs.GetInt("lockLevel" + i, -1));
        // Four steps lead from card 0 to card 4, the last of the five.
        game.Click("NextLevel").Click("NextLevel").Click("NextLevel").Click("NextLevel");
        game.ExpectActive("LevelCard4");
        Assert.False(game.Object("LevelCard4").Transform.Find("lock")!.Owner.ActiveSelf);
        Assert.True(game.Object("Select").GetComponent<Image>()!.Enabled);
        // The preference holds the number of levels, 5, and not the last index, 4.
        Assert.Equal(5, game.Prefs.GetInt("maximumLevelIndex", -1));
        Assert.Equal(Coins, game.Prefs.GetInt("PlayerCoins", -1));
    }

    /// <summary>
    /// The third row expects no line although the switch is on: a lone level 0 leaves nothing to
    /// unlock.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 1)]
    [InlineData(false, 5, 0)]
    [InlineData(true, 1, 0)]
    public void The_unlock_switch_says_in_the_log_when_it_opens_the_levels(bool unlock, int cards, int lines)
    {
        var game = new GameDriver(scenes: [Browser(cards, () => unlock)]).Start();
        game.Frames(1);
        Assert.Equal(lines, game.Log.Count(line => line == $"unlockLevels is on: all {cards} levels are unlocked."));
    }

    [Theory]
    [InlineData("NextLevel")]
    [InlineData("PrevLevel")]
    public void With_a_single_level_both_arrows_keep_its_card(string arrow)
    {
        var game = new GameDriver(scenes: [Browser(1, () => false)]).Start();
        game.Frames(1);

        game.Click(arrow).Click(arrow);

        game.ExpectActive("LevelCard0");
        Assert.False(game.Object("LevelCard0").Transform.Find("lock")!.Owner.ActiveSelf);
        Assert.True(game.Object("Select").GetComponent<Image>()!.Enabled);
        // With one card, a step either way wraps from 0 to 0. Both clicks are still logged, which
        // shows that the arrows did run.
        Assert.Equal(2, game.LogCount("level is 0"));
        Assert.Equal(1, game.Prefs.GetInt("maximumLevelIndex", -1));
        game.ExpectUnset("lockLevel1");
    }
}
