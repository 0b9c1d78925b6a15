/*
 * Follows the consent question from the splash screen into the main menu: a first run that has to
 * answer, a returning player who is not asked, and the privacy button that asks again. Two
 * preferences carry the state, TermsShown for whether an answer was given and userConsent for the
 * answer itself, and the tests prepare them before the start to choose the case. Waits are placed
 * just before and just after a deadline to pin down when the scene changes. The last test starts a
 * game while its preference database is locked by a second connection.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class SplashTests
{
    [Theory]
    [InlineData("ConsentNo", 0, false)]
    [InlineData("ConsentYes", 1, true)]
    public void On_a_fresh_installation_the_answer_is_recorded_and_the_menu_follows_half_a_second_later(string button, int stored, bool consent)
    {
        var game = new GameDriver().Start();
        game.Frames(2);

        Assert.Equal("Splash", game.SceneName);
        game.ExpectActive("TermsPanel");
        // Ads may not be contacted before the answer, whereas analytics is already running. The
        // first ad request, Initialize, appears only after the click.
        Assert.Empty(game.Ads.Requests);
        Assert.True(game.Analytics.IsInitialized);

        game.Click(button);

        Assert.Equal(stored, game.Prefs.GetInt("userConsent", -1));
        Assert.Equal(1, game.Prefs.GetInt("TermsShown", -1));
        Assert.Equal(new[] { AdRequestKind.Initialize }, game.Ads.Requests.Select(r => r.Kind));
        Assert.Equal(consent, game.Ads.Consent);
        game.ExpectInactive("TermsPanel");

        // Brackets the half second: still the splash after 0.45 s, the menu after 0.55 s.
        game.Wait(0.45f);
        Assert.Equal("Splash", game.SceneName);
        game.Wait(0.1f);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void The_first_run_s_question_stays_up_under_the_back_key_until_it_is_answered()
    {
        var game = new GameDriver().Start();
        game.Frames(2);

        // More than 7 s pass in all, longer than the five seconds after which a returning player's
        // splash ends. Neither the key nor that timer may move an unanswered question on.
        game.Key(Key.Escape).Wait(1f).Key(Key.Escape).Wait(6f);
        Assert.Equal("Splash", game.SceneName);
        // Asked for the first time, the card has no Back and says no answer given before.
        game.ExpectActive("TermsPanel").ExpectInactive("ConsentBack").ExpectInactive("ConsentAnswer");
        // Waiting must not leave an answer behind, or the next start would take the question as
        // settled.
        game.ExpectUnset("TermsShown").ExpectUnset("userConsent");
        Assert.Empty(game.Ads.Requests);
        Assert.False(game.Game.QuitRequested);

        game.Click("ConsentNo").Wait(0.6f);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void A_second_run_shows_no_question_and_the_menu_comes_five_seconds_after_the_splash_starts()
    {
        var prefs = new MemoryPreferenceStore();
        // TermsShown at 1 is what suppresses the question. The stored 0 is then a real no, handed
        // to the ads when they are initialised.
        prefs.SetInt("TermsShown", 1);
        prefs.SetInt("userConsent", 0);
        var game = new GameDriver(prefs).Start();

        game.Frames(1);
        game.ExpectInactive("TermsPanel");
        game.ExpectInactive("PrivacyButton");
        Assert.Equal(new AdRequestKind[] { AdRequestKind.Initialize }, game.Ads.Requests.Select(r => r.Kind));
        Assert.False(game.Ads.Consent);
        Assert.True(game.Analytics.IsInitialized);

        // With the first frame this reaches just over 4.9 s, and the next wait passes 5 s, so the
        // change is caught within a narrow window.
        game.Wait(4.9f);
        Assert.Equal("Splash", game.SceneName);
        game.Wait(0.15f);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void The_privacy_button_of_the_menu_asks_again_and_a_yes_there_stays_in_the_menu()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("TermsShown", 1);
        prefs.SetInt("userConsent", 0);
        var game = new GameDriver(prefs).Start("MainMenu");
        game.Frames(1);
        game.ExpectActive("PrivacyButton");
        game.ExpectInactive("SplashBackdrop");

        game.Click("PrivacyButton");
        game.ExpectActive("TermsPanel");
        game.Click("ConsentYes");
        // Longer than the half second after which an answer on the splash changes scene, so a move
        // away from the menu would have shown by now.
        game.Wait(1f);

        Assert.Equal(1, game.Prefs.GetInt("userConsent", -1));
        Assert.True(game.Ads.Consent);
        game.ExpectInactive("TermsPanel");
        Assert.Equal("MainMenu", game.SceneName);
        // The game was started in the menu and never ran the splash. Answering from the privacy
        // button does not initialise analytics in its place.
        Assert.False(game.Analytics.IsInitialized);
    }

    /// <summary>
    /// The third row stores the same 0 as the first but with TermsShown at 0, so it must read as
    /// unanswered and not as declined.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ConsentAnswerLine.DeclinedText, "ConsentYes", ConsentAnswerLine.AgreedText)]
    [InlineData(1, 1, ConsentAnswerLine.AgreedText, "ConsentNo", ConsentAnswerLine.DeclinedText)]
    [InlineData(0, 0, ConsentAnswerLine.UnansweredText, "ConsentNo", ConsentAnswerLine.DeclinedText)]
    public void The_menu_s_consent_card_says_the_answer_given_last_and_the_new_one_once_changed(int shown, int consent, string before, string button, string after)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("TermsShown", shown);
        prefs.SetInt("userConsent", consent);
        var game = new GameDriver(prefs).Start("MainMenu");
        game.Frames(1);

        game.Click("PrivacyButton");
        Assert.Equal(before, game.Object("ConsentAnswer").LabelOf().Text);
        game.Click(button);
        game.ExpectInactive("TermsPanel");
        game.Click("PrivacyButton");
        Assert.Equal(after, game.Object("ConsentAnswer").LabelOf().Text);
        // Leaving by Back gives no new answer, so the card must show the same line when it is
        // opened again.
        game.Click("ConsentBack");
        game.Click("PrivacyButton");
        Assert.Equal(after, game.Object("ConsentAnswer").LabelOf().Text);
    }

    [Fact]
    public void A_returning_player_whose_store_another_program_holds_at_start_waits_on_the_splash_and_is_not_asked_again()
    {
        var directory = Directory.CreateTempSubdirectory("hearthwick-splash-");
        try
        {
            // A first game writes the answer and an unlocked level, then closes so that its hold
            // on the database is gone before the lock is taken.
            var first = GameDriver.OnDataDirectory(directory.FullName);
            first.Prefs.SetInt("TermsShown", 1);
            first.Prefs.SetInt("userConsent", 1);
            first.Prefs.SetInt("lockLevel1", 0);
            first.Close();

            // The lock has to be in place before the second game starts, so that its very first
            // attempt to open the store meets it.
            var other = Hold(Path.Combine(directory.FullName, "prefs.db"));
            var game = GameDriver.OnDataDirectory(directory.FullName).Start();
            game.Frames(30);
            Assert.True(game.Game.SaveNotice.IsShowing);
            // While the store cannot be read the answer is unknown. The game must neither ask
            // again nor start the ads on a guess, and shows its save notice instead.
            game.ExpectInactive("TermsPanel");
            Assert.Empty(game.Ads.Requests);

            other.Dispose();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Runs frames until the store has opened. The limit of 20 seconds is real time, not
            // game time, and ends the loop if the store never opens.
            while (game.Prefs.IsOpening && clock.Elapsed < TimeSpan.FromSeconds(20))
                game.Frames(1);
            game.Frames(1);
            Assert.False(game.Game.SaveNotice.IsShowing);
            game.ExpectInactive("TermsPanel");
            Assert.True(game.Ads.Consent);
            game.ExpectScene("MainMenu", 5.5f);
            // The level unlocked by the first game is still unlocked, so the wait did not replace
            // the saved progress with fresh values.
            Assert.Equal(0, game.Prefs.GetInt("lockLevel1", -1));
            game.Close();
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    /// <summary>Another program's exclusive hold on the file, until disposed.</summary>
    private static Microsoft.Data.Sqlite.SqliteConnection Hold(string path)
    {
        // Without pooling, disposing really closes the connection, which releases the lock and
        // lets the directory be deleted.
        var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // SQLite takes the exclusive lock with this statement itself, before any write. No commit
        // follows, so the lock lasts until the caller disposes the connection.
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return connection;
    }
}
