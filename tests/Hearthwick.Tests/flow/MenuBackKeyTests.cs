/*
 * Presses the back key on the menu's pages, its reset and exit questions and the privacy card,
 * with the ad client serving. Menu starts the scene and then initializes the ads, so the exit
 * question comes with a full-screen ad. Because that ad takes the taps, a test that wants to
 * answer the question closes it first. The tests compare the number of ad requests before and
 * after a key press to show that going back asks for no ad.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>
/// The back key in the main menu goes back: from a page or the privacy card to the entrance, from a question to the
/// page under it, and only on the entrance does it ask to leave, under its full-screen ad, which
/// takes every tap until it is closed.
/// </summary>
public sealed class MenuBackKeyTests
{
    /// <summary>The menu with the ad client serving, as after the consent answer.</summary>
    private static GameDriver Menu()
    {
        var game = new GameDriver().Start(SceneNames.MainMenu).Frames(1);
        // Without this call the requests are recorded, but no ad would lie over the question, and
        // the tests of swallowed taps would press the buttons.
        game.Ads.Initialize(true);
        return game;
    }

    [Theory]
    [InlineData("PlayButton", "LevelPanel")]
    [InlineData("GarageButton", "GaragePanel")]
    [InlineData("OptionsButton", "OptionsPanel")]
    public void The_back_key_on_a_menu_page_goes_back_to_the_entrance_and_asks_nothing(string button, string page)
    {
        var game = Menu();
        game.Click(button);
        game.ExpectActive(page);
        // Taken once the page is open, so that the check after the back key counts what leaving
        // the page requests and nothing earlier.
        var requests = game.Ads.Requests.Count;

        game.Key(Key.Escape);
        game.ExpectInactive(page).ExpectActive("PlayButton").ExpectInactive("ExitPanel");
        Assert.Equal(requests, game.Ads.Requests.Count);
        Assert.Null(game.Ads.InterstitialPlacement);

        // The same key now finds the entrance, where it asks to leave and brings up the ad.
        game.Key(Key.Escape);
        game.ExpectActive("ExitPanel");
        Assert.Equal(MainMenu.ExitPlacement, game.Ads.InterstitialPlacement);
    }

    [Fact]
    public void The_back_key_on_the_reset_question_keeps_the_progress_and_then_leaves_the_options()
    {
        var game = Menu();
        // Level 3 is opened so that a reset would be visible. The check below reads with a default
        // of 1, so a lock key that was deleted fails as well as one set back to 1.
        game.Prefs.SetInt(ProgressKeys.LockLevel(3), 0);
        game.Click("OptionsButton").Click("ResetProgress");
        game.ExpectActive("ResetPanel");

        game.Key(Key.Escape);
        game.ExpectInactive("ResetPanel").ExpectActive("OptionsPanel");
        Assert.Equal(0, game.Prefs.GetInt(ProgressKeys.LockLevel(3), 1));
        game.Key(Key.Escape);
        game.ExpectInactive("OptionsPanel").ExpectActive("PlayButton");
    }

    /// <summary>
    /// Both answers are tried with the key, and the accepted one also with the card's own button;
    /// leaving the card must never change the stored answer.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void The_privacy_card_goes_back_to_the_entrance_with_the_answer_kept_by_the_back_key_or_its_back_button(int consent, bool byKey)
    {
        var game = Menu();
        game.Prefs.SetInt(ProgressKeys.TermsShown, 1);
        game.Prefs.SetInt(ProgressKeys.UserConsent, consent);
        game.Click("PrivacyButton");
        game.ExpectActive("TermsPanel");
        var requests = game.Ads.Requests.Count;

        if (byKey)
            game.Key(Key.Escape);
        else
            game.Click("ConsentBack");
        game.ExpectInactive("TermsPanel").ExpectInactive("ExitPanel").ExpectActive("PlayButton");
        Assert.Equal(consent, game.Prefs.GetInt(ProgressKeys.UserConsent, -1));
        Assert.Equal(requests, game.Ads.Requests.Count);

        // A second press opens the exit question, which shows that the card was really left and
        // the entrance has the key again.
        game.Key(Key.Escape);
        game.ExpectActive("ExitPanel");
    }

    [Theory]
    [InlineData("ExitYes")]
    [InlineData("ExitNo")]
    public void A_tap_on_the_exit_question_s_ad_where_a_button_lies_presses_nothing(string under)
    {
        var game = Menu();
        game.Key(Key.Escape);
        game.ExpectActive("ExitPanel");

        // The click aims at a button that lies under the ad. Neither answer may take effect, so
        // the game goes on, the question stays open and the ad stays up.
        game.Click(under).Frames(1);
        Assert.False(game.Game.QuitRequested);
        game.ExpectActive("ExitPanel");
        Assert.Equal(MainMenu.ExitPlacement, game.Ads.InterstitialPlacement);
    }

    [Fact]
    public void Once_the_ad_is_closed_the_question_answers_again()
    {
        var game = Menu();
        // Closing the ad uncovers the question without answering it, so the next click on a button
        // counts.
        game.Key(Key.Escape).Click(InterstitialCard.CloseName);
        Assert.Null(game.Ads.InterstitialPlacement);
        game.ExpectActive("ExitPanel");

        game.Click("ExitNo");
        game.ExpectInactive("ExitPanel");
        // The first press opens the question with its ad and the second closes just the ad. A
        // third would be needed to close the question, so the panel is still there for ExitYes.
        game.Key(Key.Escape).Key(Key.Escape);
        Assert.Null(game.Ads.InterstitialPlacement);
        game.ExpectActive("ExitPanel");
        game.Click("ExitYes");
        Assert.True(game.Game.QuitRequested);
    }
}
