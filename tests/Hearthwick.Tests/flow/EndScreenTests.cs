/*
 * Drives the end-of-level scene "GamePlayEnd" through a GameDriver laid over a preference store
 * filled by hand, then checks which panel is shown and what its buttons and the back key store,
 * open or load. The outcome is set up by stored values alone, so no level is played here:
 * EndScreen writes them first and only then starts the scene. OnlyShown compares the whole set of
 * panels with the one expected. Tests that change scene read the store and the scene name
 * afterwards through the same driver.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class EndScreenTests
{
    /// <summary>
    /// OnlyShown walks this list, so a panel left out of it could stay open beside another without
    /// failing a test. "LoadingPanel" is named by no outcome and is therefore expected to be hidden
    /// whenever the list is checked.
    /// </summary>
    private static readonly string[] Panels = ["WinPanel", "WinAtLastPanel", "LosePanel", "RatingPanel", "StoreRatingPanel", "FeedbackPanel", "LoadingPanel"];

    /// <summary>
    /// Static fields are initialised from top to bottom, so Count has to stand above Last; the
    /// other way round, Last would be 0 - 1 = -1.
    /// </summary>
    private static readonly int Count = LevelTable.Levels.Count;
    private static readonly int Last = Count - 1;

    /// <summary>The end screen over a store the menu has left: <paramref name="maximum"/> levels (the table's when null), or no count when negative.</summary>
    private static GameDriver EndScreen(int win, int streak, int isRated = 0, int selected = 2, int? maximum = null, GameServices? services = null)
    {
        // After this line null has become the table's count, and a negative number still means
        // that the key is left unwritten. That differs from storing 0, because the screen then
        // finds no count at all.
        maximum ??= Count;
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Win", win);
        prefs.SetInt("WinStreak", streak);
        prefs.SetInt("isRated", isRated);
        prefs.SetInt("SelectedLevelIndex", selected);
        if (maximum >= 0)
            prefs.SetInt("maximumLevelIndex", maximum.Value);
        // Writes the locks as they stand once the result is known: 0 is open, 1 is locked. With
        // level 2 selected, a win opens levels 0 to 3 and a loss leaves 0 to 2 open. A selected
        // level beyond the table opens them all.
        for (var i = 0; i < Count; i++)
            prefs.SetInt("lockLevel" + i, i <= selected + win ? 0 : 1);
        var game = new GameDriver(prefs, services: services).Start("GamePlayEnd");
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// Expects the named panel to be active and the others in the list inactive, so a missing panel
    /// and an extra one both fail. A name that is not in Panels would turn this into a check that
    /// none of them is shown.
    /// </summary>
    private static void OnlyShown(GameDriver game, string panel)
    {
        foreach (var each in Panels)
            game.ExpectActive(each, each == panel);
    }

    /// <summary>Win, streak, rated, the level played, the stored level count (the table's when null, none when negative), the panel shown.</summary>
    public static TheoryData<int, int, int, int, int?, string> Outcomes => new()
    {
        { 1, 4, 1, 2, null, "WinPanel" },
        { 1, 4, 0, 2, null, "RatingPanel" },
        { 1, 3, 0, 2, null, "WinPanel" },
        { 0, 4, 0, 2, null, "LosePanel" },
        { 0, 3, 0, 2, null, "LosePanel" },
        { 1, 5, 0, Last - 1, null, "WinPanel" },
        { 1, 5, 0, Last, null, "WinAtLastPanel" },
        { 1, 5, 0, Last + 3, null, "WinAtLastPanel" },
        { 1, 5, 0, 0, -1, "WinAtLastPanel" },
    };

    /// <summary>
    /// The rows pin down the order of the decisions. An unrated win with a streak of 4 asks for a
    /// rating, while streaks of 3 and 5 do not, and a loss shows "LosePanel" even at 4. For the
    /// other wins the level played is held against the stored count: Last - 1 still has a next
    /// level, Last and Last + 3 do not, and with no count stored even level 0 is treated as the
    /// last.
    /// </summary>
    [Theory]
    [MemberData(nameof(Outcomes))]
    public void The_screen_shows_the_rating_prompt_or_exactly_one_outcome_panel(int win, int streak, int isRated, int selected, int? maximum, string shown)
    {
        var game = EndScreen(win, streak, isRated, selected, maximum);

        OnlyShown(game, shown);
        // The logged text is matched as the game writes it, spelling and double space included, so
        // changing the wording there means changing it here.
        Assert.Equal(shown == "RatingPanel", game.Logged("showing rating dailogue"));
        // The streak is logged for an unrated player on a loss as well, as the two lost rows show,
        // so this line depends on isRated alone.
        Assert.Equal(isRated == 0, game.Logged("Player win streak =  " + streak));
    }

    [Fact]
    public void The_screen_moves_the_banner_to_placement_3()
    {
        var game = EndScreen(1, 1);

        // Compares the whole sequence, so the hide must come before the show, and any further ad
        // request on opening the screen would fail too. A hide request carries no placement, hence
        // the null.
        Assert.Equal(
            new (AdRequestKind, int?)[] { (AdRequestKind.HideBanner, null), (AdRequestKind.ShowBanner, 3) },
            game.Ads.Requests.Select(r => (r.Kind, r.Placement)));
    }

    [Fact]
    public void Next_starts_the_following_level_in_the_gameplay_scene()
    {
        var game = EndScreen(1, 1, selected: 2);

        game.Click("Next");

        // The fallback of -1 is no level, so a key that was never written cannot pass for a stored
        // one.
        Assert.Equal(3, game.Prefs.GetInt("SelectedLevelIndex", -1));
        // "SceneIndex" holds the scene's name as a string, not a number.
        Assert.Equal("GamePlayScene", game.Prefs.GetString("SceneIndex"));
        Assert.Equal("GamePlayScene", game.SceneName);
        // The new scene needs a frame before its level can be expected on show.
        game.Frames(1);
        game.ExpectActive("Level3");
    }

    /// <summary>
    /// In the won row, level 2 gives 3 and then 4. In the lost row the stored 4 is ignored:
    /// counting starts at 0 and gives 1, then 2. The second call goes on from the first one's
    /// result and does not start over.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4)]
    [InlineData(0, 4, 1, 2)]
    public void The_next_level_counts_on_from_the_won_level_and_from_0_after_a_loss(int win, int selected, int once, int twice)
    {
        // Only the win panel carries "Next", and it leaves the scene; the operation itself may run again.
        var game = EndScreen(win, 1, selected: selected);
        var end = game.Object("GameEnd").GetComponent<GameEndHandler>()!;

        end.SelecNextLevel();
        Assert.Equal(once, game.Prefs.GetInt("SelectedLevelIndex", -1));
        end.SelecNextLevel();
        Assert.Equal(twice, game.Prefs.GetInt("SelectedLevelIndex", -1));
    }

    /// <summary>
    /// Level 4 must still be stored after each button, after a win and a loss alike, because the
    /// gameplay scene picks its level from that key.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Replay", "GamePlayScene")]
    [InlineData(1, 1, "Menu", "MainMenu")]
    [InlineData(0, 1, "Retry", "GamePlayScene")]
    [InlineData(0, 1, "Menu", "MainMenu")]
    public void Replay_retry_and_menu_keep_the_level_and_load_their_scene(int win, int streak, string button, string scene)
    {
        var game = EndScreen(win, streak, selected: 4);

        game.Click(button);

        Assert.Equal(scene, game.SceneName);
        Assert.Equal(4, game.Prefs.GetInt("SelectedLevelIndex", -1));
    }

    /// <summary>
    /// Selecting Last makes the win show "WinAtLastPanel", where a next button would lead to an
    /// index past the end of the table.
    /// </summary>
    [Fact]
    public void The_last_levels_win_offers_replay_and_menu_but_no_next()
    {
        var game = EndScreen(1, 1, selected: Last);

        game.ExpectActive("Replay");
        game.ExpectActive("Menu");
        game.ExpectInactive("Next");
    }

    [Fact]
    public void Love_it_then_rate_now_opens_the_store_page_records_the_rating_and_close_shows_the_win()
    {
        // A win with a streak of 2 and no rating yet opens the rating prompt, which the clicks
        // below start from.
        var game = EndScreen(1, 2);

        game.Click("LoveIt");
        OnlyShown(game, "StoreRatingPanel");
        game.Click("RateNow");

        // The rating is recorded by pressing "RateNow", before the panel is closed. The panel
        // stays open after the page has been asked for, and only "Close" moves on to the win.
        Assert.Equal(1, game.Prefs.GetInt("isRated", 0));
        Assert.Equal(new[] { game.Game.Services.Settings.StorePageUrl }, game.Urls.Opened);
        game.ExpectActive("StoreRatingPanel");

        game.Click("Close");
        OnlyShown(game, "WinPanel");
    }

    [Fact]
    public void Later_closes_the_prompt_and_shows_the_win_panel()
    {
        var game = EndScreen(1, 2);

        game.Click("Later");

        OnlyShown(game, "WinPanel");
        Assert.Empty(game.Urls.Opened);
        // Putting the question off leaves isRated at 0, so a later streak that qualifies can bring
        // the prompt back.
        Assert.Equal(0, game.Prefs.GetInt("isRated", 0));
    }

    [Fact]
    public void Not_really_then_send_mail_opens_an_escaped_feedback_mail()
    {
        var game = EndScreen(1, 2);

        game.Click("NotReally");
        OnlyShown(game, "FeedbackPanel");
        game.Click("SendMail");

        var link = Assert.Single(game.Urls.Opened);
        var device = game.Game.Services.Device;
        // Has to match the handler's own text to the last line break, since the whole link is
        // compared below.
        var body = "Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\nModel: " + device.ModelName
            + "\n\nOS: " + device.OperatingSystem + "\n\n________";
        Assert.Equal(
            "mailto:" + game.Game.Services.Settings.SupportMail + "?subject=FEEDBACK%2fSUGGESTION%2fHearthwick&body=" + GameEndHandler.MyEscapeURL(body),
            link);
        // The expected link is built with the handler's own MyEscapeURL, so equality alone would
        // not notice wrong escaping. The checks on the part after the question mark do: a space
        // must become %20 and a line break %0a. A plus sign is ruled out because a mailto link
        // does not read it as a space.
        var query = link[(link.IndexOf('?', StringComparison.Ordinal) + 1)..];
        Assert.DoesNotContain(' ', query);
        Assert.DoesNotContain('\n', query);
        Assert.DoesNotContain('/', query);
        Assert.DoesNotContain('+', query);
        Assert.Contains("Please%20Enter%20your%20message%20here%0a%0a%0a%0a________", query, StringComparison.Ordinal);
        Assert.Equal(0, game.Prefs.GetInt("isRated", 0));

        game.Click("Close");
        OnlyShown(game, "WinPanel");
    }

    [Fact]
    public void A_support_address_that_is_not_plain_opens_no_mail_and_is_quoted_cut_short()
    {
        var log = new GameLog(null, null);
        var local = GameServices.Local(null, log, launchUrls: false);
        // In a mailto link the question mark would end the address and start further fields. The
        // long tail makes the address far longer than a log line may quote.
        var settings = new GameSettings(GameSettings.DefaultStorePage, GameSettings.DefaultDeveloperPage, "help@hearthwick.example?cc=" + new string('x', 100_000));
        // Only the settings differ from the local services; the ads, analytics, links and device
        // are passed on as they are.
        var game = EndScreen(1, 2, services: new GameServices(local.Ads, local.Analytics, local.Urls, local.Device, settings));

        game.Click("NotReally").Click("SendMail");

        Assert.Empty(game.Urls.Opened);
        var line = Assert.Single(game.Log, l => l.StartsWith("The support mail address", StringComparison.Ordinal));
        // The 200 characters leave room for the words around the quoted address; quoted in full,
        // it would take more than 100,000.
        Assert.True(line.Length < LogText.MaxQuoted + 200, $"the line is {line.Length} characters long");
    }

    /// <summary>
    /// Win, streak, the level played, the buttons pressed first, then what each press of the back key
    /// leads to: a panel of this screen, or "MainMenu" once it has gone back there.
    /// </summary>
    public static TheoryData<int, int, int, string[], string[]> BackKeyWays => new()
    {
        { 1, 1, 2, [], ["MainMenu"] },
        { 1, 1, Last, [], ["MainMenu"] },
        { 0, 1, 2, [], ["MainMenu"] },
        { 1, 2, 2, [], ["WinPanel", "MainMenu"] },
        { 1, 2, Last, [], ["WinAtLastPanel", "MainMenu"] },
        { 1, 2, 2, ["LoveIt"], ["WinPanel", "MainMenu"] },
        { 1, 2, 2, ["NotReally"], ["WinPanel", "MainMenu"] },
    };

    /// <summary>
    /// A streak of 1 opens an outcome panel, so one press reaches the menu. A streak of 2 opens the
    /// prompt, and from there or from either panel behind it the first press shows the outcome and
    /// the second leaves.
    /// </summary>
    [Theory]
    [MemberData(nameof(BackKeyWays))]
    public void The_back_key_says_not_now_to_a_question_and_takes_an_outcome_back_to_the_menu(int win, int streak, int selected, string[] first, string[] ways)
    {
        var game = EndScreen(win, streak, selected: selected);
        foreach (var button in first)
            game.Click(button);

        foreach (var way in ways)
        {
            game.Key(Key.Escape);
            if (way == "MainMenu")
                Assert.Equal("MainMenu", game.SceneName);
            else
                OnlyShown(game, way);
        }

        // The way back chooses no level, rates nothing, opens no page and asks for no ad; the menu
        // does not read the same press as a wish to leave.
        Assert.Equal(selected, game.Prefs.GetInt("SelectedLevelIndex", -1));
        Assert.Equal(0, game.Prefs.GetInt("isRated", 0));
        Assert.Empty(game.Urls.Opened);
        // Only interstitials are ruled out, since the screen itself asks for a banner when it
        // opens.
        Assert.DoesNotContain(game.Ads.Requests, r => r.Kind == AdRequestKind.ShowInterstitial);
        game.Frames(2).ExpectInactive("ExitPanel");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_cheering_family_stands_whole_between_the_win_card_and_the_banner_strip(int width, int height)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Win", 1);
        prefs.SetInt("WinStreak", 1);
        prefs.SetInt("maximumLevelIndex", Count);
        var game = new GameDriver(prefs);
        // The size is set before the scene starts, which is why this test builds its own driver:
        // EndScreen starts the scene at once. The streak of 1 keeps the rating prompt from
        // covering the win.
        game.Game.Screen.Resize(width, height);
        game.Start("GamePlayEnd").Frames(2);
        var camera = game.Scene.MainCamera!;
        var card = game.Object("WinPanel").Transform.Find("Card")!.Owner.Rect!.ScreenRect;
        var strip = game.Object("BannerBlackBar").Rect!.ScreenRect;
        foreach (var name in new[] { "Father", "Mother", "Daughter", "Son" })
        {
            var person = game.Object(name).Transform;
            foreach (var hand in new[] { "LeftHand", "RightHand" })
            {
                // Screen y grows upwards here, so card.Y is the card's lower edge and strip.YMax
                // the strip's upper edge. Hands must stay below the first and feet above the
                // second.
                var y = camera.WorldToScreenPoint(person.Find(hand)!.Position).Y;
                Assert.True(y < card.Y, $"{name}'s {hand} at y = {y} is under the card from {card.Y}");
            }

            // A person's own position marks the feet and also serves for the sideways check, so it
            // is the middle of the figure, not the outstretched hands, that must lie within the
            // width.
            var x = camera.WorldToScreenPoint(person.Position).X;
            var feet = camera.WorldToScreenPoint(person.Position).Y;
            Assert.True(feet > strip.YMax, $"{name}'s feet at y = {feet} are under the banner strip up to {strip.YMax}");
            Assert.InRange(x, 0f, width);
        }
    }
}
