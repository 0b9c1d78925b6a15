using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class MainMenuTests
{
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
        Assert.True(game.IsActive("LevelPanel"));
        return game;
    }

    [Fact]
    public void A_fresh_installation_opens_level_0_locks_the_others_and_gives_the_initial_coins_once()
    {
        var game = Menu();

        Assert.Equal(0, game.Prefs.GetInt("lockLevel0", -1));
        for (var i = 1; i <= 9; i++)
            Assert.Equal(1, game.Prefs.GetInt("lockLevel" + i, -1));
        Assert.False(game.Prefs.HasKey("lockLevel10"));
        Assert.Equal(10, game.Prefs.GetInt("maximumLevelIndex", -1));
        Assert.Equal(MainMenuScene.InitialCoins, game.Prefs.GetInt("PlayerCoins", -1));
        Assert.Equal(1, game.Prefs.GetInt("firstTime", -1));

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
        // The store of a run with nine levels, four of them won.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("firstTime", 1);
        prefs.SetInt("PlayerCoins", 35);
        prefs.SetInt("maximumLevelIndex", 9);
        for (var i = 0; i < 9; i++)
            prefs.SetInt("lockLevel" + i, i <= 4 ? 0 : 1);

        var game = LevelChoice(prefs);

        for (var i = 0; i < 9; i++)
            Assert.Equal(i <= 4 ? 0 : 1, game.Prefs.GetInt("lockLevel" + i, -1));
        Assert.Equal(1, game.Prefs.GetInt("lockLevel9", -1));
        Assert.Equal(10, game.Prefs.GetInt("maximumLevelIndex", -1));
        Assert.Equal(35, game.Prefs.GetInt("PlayerCoins", -1));
        game.Click("PrevLevel");
        Assert.True(game.Object("LevelCard9").Transform.Find("lock")!.Owner.ActiveSelf);
        game.Click("PrevLevel").Click("PrevLevel").Click("PrevLevel").Click("PrevLevel").Click("PrevLevel");
        Assert.False(game.Object("LevelCard4").Transform.Find("lock")!.Owner.ActiveSelf);
        Assert.True(game.Object("Select").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void The_menu_asks_for_banner_0_twice_when_it_starts_and_undoes_a_left_over_pause()
    {
        var game = new GameDriver();
        game.Game.Time.Scale = 0f;
        game.Start("MainMenu").Frames(1);

        Assert.Equal(1f, game.Game.Time.Scale);
        Assert.Equal(
            new (AdRequestKind, int?)[] { (AdRequestKind.ShowBanner, 0), (AdRequestKind.ShowBanner, 0) },
            game.Ads.Requests.Select(r => (r.Kind, r.Placement)));
    }

    [Theory]
    [InlineData("PrevLevel", 9)]
    [InlineData("NextLevel", 1)]
    public void Paging_from_the_first_card_wraps_and_logs_the_level(string arrow, int shown)
    {
        var game = LevelChoice();

        game.Click(arrow);

        Assert.True(game.IsActive("LevelCard" + shown));
        Assert.False(game.IsActive("LevelCard0"));
        Assert.True(game.Logged("level is " + shown));
    }

    [Fact]
    public void Paging_back_from_the_last_card_wraps_to_the_first()
    {
        var game = LevelChoice();

        game.Click("PrevLevel").Click("NextLevel");

        Assert.True(game.IsActive("LevelCard0"));
        Assert.False(game.IsActive("LevelCard9"));
        Assert.Equal(2, game.LogCount("level is 0") + game.LogCount("level is 9"));
    }

    [Fact]
    public void A_locked_card_shows_its_lock_and_its_play_button_stores_its_level_but_starts_nothing()
    {
        var game = LevelChoice();

        game.Click("NextLevel").Click("NextLevel").Click("NextLevel");
        var card = game.Object("LevelCard3");
        Assert.True(card.Transform.Find("lock")!.Owner.ActiveSelf);
        var select = game.Object("Select");
        Assert.False(select.GetComponent<Image>()!.Enabled);
        Assert.False(select.Transform.GetChild(0).Owner.ActiveSelf);

        game.Click("StartLevel");
        game.Frames(2);

        Assert.True(game.Logged("Level Locked"));
        Assert.Equal(3, game.Prefs.GetInt("SelectedLevelIndex", -1));
        Assert.Equal(1, game.Prefs.GetInt("lockLevel3", -1));
        Assert.Equal("MainMenu", game.SceneName);
        Assert.False(game.IsActive("LoadingPanel"));
        Assert.True(game.IsActive("LevelPanel"));
    }

    [Fact]
    public void Level_0_shows_no_lock_and_its_play_button_loads_the_gameplay_scene_with_level_0()
    {
        var game = LevelChoice();
        game.Click("NextLevel").Click("PrevLevel");
        Assert.False(game.Object("LevelCard0").Transform.Find("lock")!.Owner.ActiveSelf);
        Assert.True(game.Object("Select").GetComponent<Image>()!.Enabled);

        game.Click("StartLevel");

        Assert.Equal(0, game.Prefs.GetInt("SelectedLevelIndex", -1));
        Assert.Equal("GamePlayScene", game.Prefs.GetString("SceneIndex"));
        Assert.Equal("GamePlayScene", game.SceneName);
        game.Frames(1);
        Assert.True(game.IsActive("Level0"));
        Assert.False(game.IsActive("Level1"));
    }

    [Fact]
    public void The_back_key_opens_the_exit_question_with_its_ads_and_closes_it_asking_nothing()
    {
        var game = Menu();
        var before = game.Ads.Requests.Count;

        game.Key(Key.Escape);
        Assert.True(game.IsActive("ExitPanel"));
        Assert.Equal(
            new (AdRequestKind, int?)[] { (AdRequestKind.ShowInterstitial, 6), (AdRequestKind.HideBanner, null), (AdRequestKind.ShowBanner, 6) },
            game.Ads.Requests.Skip(before).Select(r => (r.Kind, r.Placement)));

        game.Key(Key.Escape);
        Assert.False(game.IsActive("ExitPanel"));
        Assert.Equal(before + 3, game.Ads.Requests.Count);
    }

    [Fact]
    public void Exit_no_closes_the_question_and_exit_yes_ends_the_game()
    {
        var game = Menu();
        game.Key(Key.Escape).Click("ExitNo");
        Assert.False(game.IsActive("ExitPanel"));
        Assert.False(game.Game.QuitRequested);

        game.Key(Key.Escape).Click("ExitYes");
        Assert.True(game.Game.QuitRequested);
    }

    [Fact]
    public void The_garage_offers_three_toy_cars_and_remembers_the_choice()
    {
        var game = Menu();
        game.Click("GarageButton");
        Assert.True(game.IsActive("GaragePanel"));
        Assert.False(game.IsActive("EntrancePanel"));
        Assert.True(game.IsActive("Car0"));
        game.Click("NextCar");
        Assert.True(game.IsActive("Car1") && !game.IsActive("Car0"));
        game.Click("NextCar");
        Assert.True(game.IsActive("Car2"));
        game.Click("NextCar").Click("BuyCar").Click("BackButton");

        Assert.Equal(0, game.Prefs.GetInt("SelectedVehicleIndex", -1));
        Assert.True(game.IsActive("EntrancePanel"));
        Assert.False(game.IsActive("GaragePanel"));
        Assert.False(game.IsActive("CarStand"));
    }

    [Fact]
    public void A_menu_button_plays_the_click()
    {
        var game = Menu();
        var sound = game.Object("ButtonSound").GetComponent<AudioSource>()!;
        Assert.False(sound.IsPlaying);

        game.Click("OptionsButton");

        Assert.True(sound.IsPlaying);
    }
}
