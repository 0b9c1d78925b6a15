/*
 * Covers the main menu from its first start to the exit question: the stored progress, the level
 * cards, the garage, the ads and the button sound. Menu starts the scene and runs one frame;
 * LevelChoice goes on to the level cards. The tests then click or press keys and read the panels,
 * the preferences, the log and the ad requests. Level indexes start at 0 and a lock preference of
 * 1 means locked. The ad client is not initialized here, so no full-screen ad covers the buttons.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class MainMenuTests
{
    /// <summary>
    /// Both values follow the level table, so adding a level leaves the tests valid as long as the
    /// cards named by number still exist.
    /// </summary>
    private static readonly int Count = LevelTable.Levels.Count;
    private static readonly int Last = Count - 1;

    private static GameDriver Menu(MemoryPreferenceStore? prefs = null)
    {
        var game = new GameDriver(prefs).Start("MainMenu");
        game.Frames(1);
        return game;
    }

    private static GameDriver LevelChoice(MemoryPreferenceStore? prefs = null)
    {
        var game = Menu(prefs);
        game.Click("PlayButton");
        game.ExpectActive("LevelPanel");
        return game;
    }

    [Fact]
    public void A_fresh_installation_opens_level_0_locks_the_others_and_gives_the_initial_coins_once()
    {
        var game = Menu();

        Assert.Equal(0, game.Prefs.GetInt("lockLevel0", -1));
        for (var i = 1; i <= Last; i++)
            Assert.Equal(1, game.Prefs.GetInt("lockLevel" + i, -1));
        // The locks run from 0 to Last, so a key numbered Count would be one too many.
        game.ExpectUnset("lockLevel" + Count);
        Assert.Equal(Count, game.Prefs.GetInt("maximumLevelIndex", -1));
        Assert.Equal(MainMenuScene.InitialCoins, game.Prefs.GetInt("PlayerCoins", -1));
        Assert.Equal(1, game.Prefs.GetInt("firstTime", -1));

        // Spending coins and opening a level, then loading the menu again, shows that the
        // first-run setup is not repeated: with firstTime stored, neither value is put back.
        game.Prefs.SetInt("PlayerCoins", 20);
        game.Prefs.SetInt("lockLevel2", 0);
        game.Game.LoadScene("MainMenu");
        game.Frames(2);

        Assert.Equal(20, game.Prefs.GetInt("PlayerCoins", -1));
        Assert.Equal(0, game.Prefs.GetInt("lockLevel2", -1));
        Assert.Equal(1, game.Prefs.GetInt("lockLevel3", -1));
    }

    [Fact]
    public void A_level_added_since_the_last_run_starts_locked_and_the_known_levels_keep_their_state()
    {
        // The store of a run with one level fewer, the first five of them won.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("firstTime", 1);
        prefs.SetInt("PlayerCoins", 35);
        // The preference holds a number of levels, so Last here describes a table one shorter,
        // whose indexes ended at Last - 1.
        prefs.SetInt("maximumLevelIndex", Last);
        for (var i = 0; i < Last; i++)
            prefs.SetInt("lockLevel" + i, i <= 4 ? 0 : 1);

        var game = LevelChoice(prefs);

        for (var i = 0; i < Last; i++)
            Assert.Equal(i <= 4 ? 0 : 1, game.Prefs.GetInt("lockLevel" + i, -1));
        // The new level had no key before. It gets a lock of 1, while the loop above finds the
        // known levels unchanged.
        Assert.Equal(1, game.Prefs.GetInt("lockLevel" + Last, -1));
        Assert.Equal(Count, game.Prefs.GetInt("maximumLevelIndex", -1));
        Assert.Equal(35, game.Prefs.GetInt("PlayerCoins", -1));
        // From card 0 one step back wraps to the last card, the one just added.
        game.Click("PrevLevel");
        Assert.True(game.Object("LevelCard" + Last).Transform.Find("lock")!.Owner.ActiveSelf);
        // Steps back from Last to card 4, the last of the five open ones; with ten levels that
        // would be 9 - 4 = 5 clicks.
        for (var i = Last; i > 4; i--)
            game.Click("PrevLevel");
        Assert.False(game.Object("LevelCard4").Transform.Find("lock")!.Owner.ActiveSelf);
        Assert.True(game.Object("Select").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_menu_asks_for_banner_0_twice_when_it_starts_and_undoes_a_left_over_pause()
    {
        var game = new GameDriver();
        // A level left while paused would leave the time scale at 0, so the menu has to set it
        // back to 1 itself.
        game.Game.Time.Scale = 0f;
        game.Start("MainMenu").Frames(1);

        Assert.Equal(1f, game.Game.Time.Scale);
        // Two equal requests are expected, so merging them into one would fail here, as would a
        // change of placement.
        Assert.Equal(
            new (AdRequestKind, int?)[] { (AdRequestKind.ShowBanner, 0), (AdRequestKind.ShowBanner, 0) },
            game.Ads.Requests.Select(r => (r.Kind, r.Placement)));
    }

    [Theory]
    [InlineData("PrevLevel", -1)]
    [InlineData("NextLevel", 1)]
    public void Paging_from_the_first_card_wraps_and_logs_the_level(string arrow, int step)
    {
        var game = LevelChoice();
        // Adding Count keeps the remainder from going negative: for a step of -1 and 10 levels,
        // (-1 + 10) % 10 is 9, while -1 % 10 is -1 in C#.
        var shown = (step + Count) % Count;

        game.Click(arrow);

        game.ExpectActive("LevelCard" + shown);
        game.ExpectInactive("LevelCard0");
        game.ExpectLogged("level is " + shown);
    }

    [Fact]
    public void Paging_back_from_the_last_card_wraps_to_the_first()
    {
        var game = LevelChoice();

        game.Click("PrevLevel").Click("NextLevel");

        game.ExpectActive("LevelCard0");
        game.ExpectInactive("LevelCard" + Last);
        // Each of the two clicks logs one line, for the last card and then for card 0; opening the
        // panel logs neither.
        Assert.Equal(2, game.LogCount("level is 0") + game.LogCount("level is " + Last));
    }

    [Fact]
    public void A_locked_card_shows_its_lock_and_its_play_button_stores_its_level_but_starts_nothing()
    {
        var game = LevelChoice();

        game.Click("NextLevel").Click("NextLevel").Click("NextLevel");
        var card = game.Object("LevelCard3");
        Assert.True(card.Transform.Find("lock")!.Owner.ActiveSelf);
        var select = game.Object("Select");
        // On a locked card the select control loses both its image and its first child, so it no
        // longer invites a start.
        Assert.False(select.GetComponent<Image>()!.Enabled);
        Assert.False(select.Transform.GetChild(0).Owner.ActiveSelf);

        game.Click("StartLevel");
        game.Frames(2);

        game.ExpectLogged("Level Locked");
        // The selection is stored before the lock is looked at, so SelectedLevelIndex can name a
        // locked level. Code that reads it must not take it as proof that the level is open.
        Assert.Equal(3, game.Prefs.GetInt("SelectedLevelIndex", -1));
        Assert.Equal(1, game.Prefs.GetInt("lockLevel3", -1));
        Assert.Equal("MainMenu", game.SceneName);
        game.ExpectInactive("LoadingPanel");
        game.ExpectActive("LevelPanel");
    }

    /// <summary>
    /// The hint names the level before the card by its shown number, which starts at 1. Card 3
    /// therefore asks for a win of Level 3, index 2, while its own label reads Level 4.
    /// </summary>
    [Theory]
    [InlineData(1, "Win “Lost Toys” (Level 1) to open it")]
    [InlineData(3, "Win “Family Photo” (Level 3) to open it")]
    [InlineData(9, "Win “Dinner Time” (Level 9) to open it")]
    public void A_locked_card_says_which_win_opens_it_and_says_nothing_once_it_is_open(int card, string hint)
    {
        var game = LevelChoice();
        for (var i = 0; i < card; i++)
            game.Click("NextLevel");
        Assert.Equal(hint, game.Object("LockHint").LabelOf().Text);
        Assert.Equal("Level " + (card + 1), game.Object("LevelCard" + card).Transform.Find("Number")!.Owner.LabelOf().Text);

        game.Prefs.SetInt("lockLevel" + card, 0);
        // Paging away and back makes the browser show the card again, and the changed lock is read
        // at that point.
        game.Click("NextLevel").Click("PrevLevel");
        game.ExpectInactive("LockHint");
    }

    [Fact]
    public void Level_0_shows_no_lock_and_its_play_button_loads_the_gameplay_scene_with_level_0()
    {
        var game = LevelChoice();
        game.ExpectActive("LevelCard0").ExpectInactive("Padlock");
        // Going to a locked card and back checks that the lock mark and the disabled select
        // control do not carry over to level 0.
        game.Click("NextLevel").Click("PrevLevel");
        Assert.False(game.Object("LevelCard0").Transform.Find("lock")!.Owner.ActiveSelf);
        Assert.True(game.Object("Select").GetComponent<Image>()!.Enabled);

        game.Click("StartLevel");

        Assert.Equal(0, game.Prefs.GetInt("SelectedLevelIndex", -1));
        Assert.Equal("GamePlayScene", game.Prefs.GetString("SceneIndex"));
        Assert.Equal("GamePlayScene", game.SceneName);
        game.Frames(1);
        game.ExpectActive("Level0");
        game.ExpectInactive("Level1");
    }

    [Fact]
    public void The_back_key_opens_the_exit_question_with_its_ads_and_closes_it_asking_nothing()
    {
        var game = Menu();
        // The menu has already asked for its banners, so the requests are compared from this count
        // on.
        var before = game.Ads.Requests.Count;

        game.Key(Key.Escape);
        game.ExpectActive("ExitPanel");
        // The order matters: the full-screen ad is requested first, then the old banner is hidden
        // before the one for the exit question is shown.
        Assert.Equal(
            new (AdRequestKind, int?)[] { (AdRequestKind.ShowInterstitial, 6), (AdRequestKind.HideBanner, null), (AdRequestKind.ShowBanner, 6) },
            game.Ads.Requests.Skip(before).Select(r => (r.Kind, r.Placement)));

        game.Key(Key.Escape);
        game.ExpectInactive("ExitPanel");
        // The three requests all came from opening the question; closing it adds none.
        Assert.Equal(before + 3, game.Ads.Requests.Count);
    }

    [Fact]
    public void Exit_no_closes_the_question_and_exit_yes_ends_the_game()
    {
        var game = Menu();
        game.Key(Key.Escape).Click("ExitNo");
        game.ExpectInactive("ExitPanel");
        Assert.False(game.Game.QuitRequested);

        game.Key(Key.Escape).Click("ExitYes");
        Assert.True(game.Game.QuitRequested);
    }

    [Fact]
    public void The_garage_offers_three_toy_cars_and_remembers_the_choice()
    {
        var game = Menu();
        game.Click("GarageButton");
        game.ExpectActive("GaragePanel");
        game.ExpectInactive("EntrancePanel");
        game.ExpectActive("Car0");
        game.Click("NextCar");
        game.ExpectActive("Car1").ExpectInactive("Car0");
        game.Click("NextCar");
        game.ExpectActive("Car2");
        // The third step wraps from Car2 to Car0, so the purchase stores index 0. The default of
        // -1 in the check below proves that something was stored.
        game.Click("NextCar").Click("BuyCar").Click("BackButton");

        Assert.Equal(0, game.Prefs.GetInt("SelectedVehicleIndex", -1));
        game.ExpectActive("EntrancePanel");
        game.ExpectInactive("GaragePanel");
        // The stand with the toy car belongs to the garage page and must go when the page does.
        game.ExpectInactive("CarStand");
    }

    [Fact]
    public void A_menu_button_plays_the_click()
    {
        var game = Menu();
        var sound = game.Object("ButtonSound").GetComponent<AudioSource>()!;
        // The sound must be silent beforehand, or the check after the click would prove nothing.
        Assert.False(sound.IsPlaying);

        game.Click("OptionsButton");

        Assert.True(sound.IsPlaying);
    }
}
