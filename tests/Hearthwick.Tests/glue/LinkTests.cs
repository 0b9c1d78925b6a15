/*
 * Taps links at real screen positions found by LetterOf, then compares everything the driver's
 * opener has recorded, in order, so an address opened twice or wrongly fails as surely as one not
 * opened. Most cases run on the consent text of the starting scene; LinkRoom builds a small scene
 * of its own where the addresses can be chosen. One case swaps in an opener that really tries to
 * launch a program, to reach the on-screen notice.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Glue;

/// <summary>The named links of the consent text, clicked on their letters as a player would.</summary>
public class LinkTests
{
    /// <summary>
    /// Single throws unless exactly one link carries the name, so a missing or doubled entry fails
    /// the tests here at once.
    /// </summary>
    private static readonly string Privacy = AdGlue.PolicyLinks.Single(l => l.Name == "privacy").Url;

    /// <summary>A screen pixel on the letters of the named link of the active text with links.</summary>
    private static Vector2 LetterOf(GameDriver driver, string link)
    {
        // Exactly one active LinkText may be in the scene; with none or two, Single throws before
        // any pixel is tried.
        var text = driver.Scene.FindObjectsOfType<LinkText>().Single(t => t.IsActiveAndEnabled);
        var area = text.Owner.Rect!.ScreenRect;
        // Probes a grid of points 3 pixels apart, starting 2 pixels inside the area: with X at 100
        // and a width of 10 it tries 102, 105 and 108. The first point that answers to the link is
        // returned.
        for (var y = area.Y + 2f; y < area.Y + area.Height; y += 3f)
        {
            for (var x = area.X + 2f; x < area.X + area.Width; x += 3f)
            {
                if (text.LinkAt(new Vector2(x, y)) == link)
                    return new Vector2(x, y);
            }
        }

        throw new InvalidOperationException($"No letters of the link \"{link}\" are on screen.");
    }

    [Fact]
    public void A_click_on_a_named_link_opens_its_address_once()
    {
        var driver = new GameDriver().Start().Frames(2);
        driver.Tap(LetterOf(driver, "privacy"));
        Assert.Equal([Privacy], driver.Urls.Opened);
        driver.ExpectLogged("Click on the privacy");
        // The second tap needs the panel still open after the first, since LetterOf only finds
        // active text.
        driver.Tap(LetterOf(driver, "terms"));
        Assert.Equal([Privacy, AdGlue.PolicyLinks.Single(l => l.Name == "terms").Url], driver.Urls.Opened);
        driver.ExpectActive("TermsPanel");
    }

    [Theory]
    [InlineData("privacy", "prefs.db", "analytics.jsonl", "ad requests")]
    [InlineData("terms", "privacy.html", "hearthwick.json", "no payment")]
    public void The_consent_texts_pages_are_shipped_in_the_games_folder_and_say_that_nothing_leaves_the_machine(string link, params string[] mentions)
    {
        var address = new Uri(AdGlue.PolicyLinks.Single(l => l.Name == link).Url);
        Assert.True(address.IsFile);
        // The folder must match exactly; a page in a subfolder of it would fail.
        Assert.Equal(LocalPages.Folder, Path.GetDirectoryName(address.LocalPath));
        var page = File.ReadAllText(address.LocalPath);
        Assert.Contains("Nothing leaves your computer", page, StringComparison.OrdinalIgnoreCase);
        foreach (var mention in mentions)
            Assert.Contains(mention, page, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tapped_link_that_no_program_opens_is_told_on_screen_and_the_question_stays()
    {
        var log = new GameLog(null, null);
        var services = GameServices.Local(null, log, launchUrls: false);
        // Only the opener is replaced, by one that does launch but whose program name is meant not
        // to exist; the other services are passed on unchanged.
        var unopened = new UrlOpener(log, launch: true) { Opener = "hearthwick-no-browser-here" };
        var driver = new GameDriver(services: new GameServices(services.Ads, services.Analytics, unopened, services.Device, services.Settings)).Start().Frames(2);
        Assert.False(driver.Game.LinkNotice.IsShowing);
        driver.Tap(LetterOf(driver, "privacy"));
        var notice = driver.Game.LinkNotice.Text;
        Assert.NotNull(notice);
        Assert.StartsWith("No web browser was found to show the page.", notice, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(LocalPages.Folder, "privacy.html"), notice, StringComparison.Ordinal);
        driver.ExpectActive("TermsPanel");
        // Half a second beyond the display time, so the check does not fall on the very moment the
        // notice ends.
        driver.Wait((float)LinkNotice.ShownSeconds + 0.5f);
        Assert.False(driver.Game.LinkNotice.IsShowing);
    }

    [Fact]
    public void A_name_not_in_the_list_opens_nothing_beyond_its_log_line()
    {
        var driver = new GameDriver().Start().Frames(2);
        // The handler is called directly, because LetterOf could only return a point for a name
        // that stands in the text.
        driver.Object("TermsText").GetComponent<HrefManager>()!.OnHrefClick("help");
        driver.ExpectLogged("Click on the help");
        Assert.Empty(driver.Urls.Opened);
    }

    [Fact]
    public void The_links_work_again_when_the_consent_question_is_asked_again_from_the_menu()
    {
        var driver = new GameDriver().Start().Frames(2);
        driver.Click("ConsentNo");
        driver.ExpectScene(SceneNames.MainMenu, 2f);
        driver.Frames(1).Click("PrivacyButton");
        driver.Tap(LetterOf(driver, "privacy"));
        // The question is answered once with no and once with yes, and asked again after each, so
        // both answers must leave the links working.
        driver.Click("ConsentYes").Click("PrivacyButton");
        driver.Tap(LetterOf(driver, "privacy"));
        Assert.Equal([Privacy, Privacy], driver.Urls.Opened);
    }

    /// <summary>
    /// One link named "home" in a centred text, wired to whatever list the test passes, including
    /// two entries of the same name.
    /// </summary>
    private sealed class LinkRoom(params (string Name, string Url)[] links) : SceneSetup
    {
        public override string Name => "Links";

        public override void Build(Scene scene)
        {
            var text = scene.CreateInterface("Text");
            text.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(800f, 100f), Vector2.Zero);
            text.With<LinkText>(l => (l.Text, l.FontSize) = ("Read <link=\"home\">our page</link>.", 40f));
            AdGlue.Links(text, links);
        }
    }

    /// <summary>
    /// A null result means nothing opens. The second address is a plain web one in each row, so a
    /// refused first entry would show up here if the click fell through to the next. The hosts.html
    /// row shows that an .html ending does not by itself let a file address open.
    /// </summary>
    [Theory]
    [InlineData("https://hearthwick.example/first", "https://hearthwick.example/second", "https://hearthwick.example/first")]
    [InlineData("file:///etc/passwd", "https://hearthwick.example/second", null)]
    [InlineData("file:///etc/hosts.html", "https://hearthwick.example/second", null)]
    [InlineData("javascript:alert(1)", "https://hearthwick.example/second", null)]
    public void Of_two_links_named_alike_only_the_first_opens_and_only_web_or_mail_addresses_open(string first, string second, string? opened)
    {
        var driver = new GameDriver(scenes: [new LinkRoom(("home", first), ("home", second))]).Start("Links").Frames(1);
        driver.Tap(LetterOf(driver, "home"));
        Assert.Equal(opened is null ? [] : [opened], driver.Urls.Opened);
        // The click is logged even when its address is refused.
        driver.ExpectLogged("Click on the home");
    }
}
