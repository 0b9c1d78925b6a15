/*
 * Walks from the first start through the menu, a level and the end screen into the next level,
 * checking the progress kept on the way. ToTheMenu passes the consent question and StartShownLevel
 * picks a card and starts it. WinTheLevel then writes the win record directly and loads the end
 * scene, so no level has to be played. The helpers must be called in that order, as each expects
 * the scene that the one before it leaves. The last test repeats the start on the same data
 * directory to see what survives.
 */
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>The whole loop of menu, level, end screen and next level, with the level's game standing aside.</summary>
public sealed class LoopTests
{
    /// <summary>What a level's game does when it is won: the win record, then the end scene.</summary>
    private static void WinTheLevel(GameDriver game)
    {
        // WriteWin comes last because it ends the record, and the end scene is loaded after that
        // so that it finds the finished win.
        LevelOutcome.UnlockNextLevel(game.Prefs);
        LevelOutcome.RaiseWinStreak(game.Prefs, game.Game.Log);
        LevelOutcome.WriteWin(game.Prefs);
        game.Game.LoadScene("GamePlayEnd");
        game.Frames(2);
        Assert.Equal("GamePlayEnd", game.SceneName);
    }

    private static void ToTheMenu(GameDriver game, string answer = "ConsentNo")
    {
        game.Start().Frames(1);
        // The question appears until it has been answered, so a driver on a store with an answer
        // skips the click.
        if (game.IsActive("TermsPanel"))
            game.Click(answer);
        game.ExpectScene("MainMenu", 6f);
        game.Frames(1);
    }

    private static void StartShownLevel(GameDriver game, int pages)
    {
        game.Click("PlayButton");
        // The menu opens on card 0, so pages is also the index of the level started: 0 starts
        // Level0 and 1 starts Level1.
        for (var i = 0; i < pages; i++)
            game.Click("NextLevel");
        game.Click("StartLevel");
        Assert.Equal("GamePlayScene", game.SceneName);
        game.Frames(1);
    }

    [Fact]
    public void Winning_level_0_lifts_the_lock_of_level_1_and_next_starts_it()
    {
        var game = new GameDriver();
        ToTheMenu(game);
        StartShownLevel(game, 0);
        game.ExpectActive("Level0");

        WinTheLevel(game);
        game.ExpectActive("WinPanel");
        Assert.Equal(0, game.Prefs.GetInt("lockLevel1", -1));
        game.Click("Next");

        Assert.Equal("GamePlayScene", game.SceneName);
        game.Frames(1);
        game.ExpectActive("Level1");
        // The Next button has moved the selection from 0 to 1 by itself, without a visit to the
        // menu.
        Assert.Equal(1, game.Prefs.GetInt("SelectedLevelIndex", -1));

        game.Game.LoadScene("MainMenu");
        game.Frames(2);
        // One page is still needed although level 1 is the selected level: the menu opens on card
        // 0 whatever was played last. Starting from there also proves that the lock is lifted.
        StartShownLevel(game, 1);
        game.ExpectActive("Level1");
    }

    [Fact]
    public void The_rating_prompt_comes_after_the_second_win_and_never_again_once_rated()
    {
        var game = new GameDriver();
        ToTheMenu(game);
        StartShownLevel(game, 0);
        WinTheLevel(game);
        game.ExpectInactive("RatingPanel");
        game.ExpectActive("WinPanel");

        // The first win showed the plain win panel. The second, in the next level, must show the
        // rating question in its place.
        game.Click("Next").Frames(1);
        WinTheLevel(game);
        game.ExpectActive("RatingPanel");
        game.ExpectInactive("WinPanel");
        game.Click("LoveIt").Click("RateNow").Click("Close");
        Assert.Equal(1, game.Prefs.GetInt("isRated", 0));
        Assert.Single(game.Urls.Opened);

        // The run goes on to win 6, so it passes the even wins 4 and 6, where a prompt on every
        // second win would return if isRated were ignored.
        for (var wins = 3; wins <= 6; wins++)
        {
            game.Click("Next").Frames(1);
            WinTheLevel(game);
            Assert.Equal(wins, game.Prefs.GetInt("WinStreak", 0));
            game.ExpectInactive("RatingPanel");
            game.ExpectActive("WinPanel");
        }
    }

    [Fact]
    public void Progress_is_kept_across_a_restart_on_the_same_data_directory()
    {
        var directory = Directory.CreateTempSubdirectory("hearthwick-flow-");
        try
        {
            var first = GameDriver.OnDataDirectory(directory.FullName);
            ToTheMenu(first);
            StartShownLevel(first, 0);
            WinTheLevel(first);
            first.Click("Next").Frames(1);
            // The first driver is closed before a second opens the same directory, as with a real
            // restart.
            first.Close();

            var second = GameDriver.OnDataDirectory(directory.FullName);
            second.Start().Frames(1);
            second.ExpectInactive("TermsPanel");
            // The refusal is stored as 0, and the default of -1 makes a missing answer fail.
            Assert.Equal(0, second.Prefs.GetInt("userConsent", -1));
            second.ExpectScene("MainMenu", 5.2f);
            second.Frames(1);

            Assert.Equal(MainMenuScene.InitialCoins, second.Prefs.GetInt("PlayerCoins", -1));
            Assert.Equal(1, second.Prefs.GetInt("WinStreak", -1));
            // Level 1 was selected by the click on Next before the restart. Its lock is open
            // through the one win, while level 2 was never reached and stays locked.
            Assert.Equal(1, second.Prefs.GetInt("SelectedLevelIndex", -1));
            Assert.Equal(0, second.Prefs.GetInt("lockLevel1", -1));
            Assert.Equal(1, second.Prefs.GetInt("lockLevel2", -1));
            StartShownLevel(second, 1);
            second.ExpectActive("Level1");
            second.Close();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
