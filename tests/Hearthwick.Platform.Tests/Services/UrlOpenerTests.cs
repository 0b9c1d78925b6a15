/*
 * Checks which addresses UrlOpener accepts and what the log and the player are told when opening
 * fails. Open returns whether the address was accepted, not whether a program showed it. With
 * launch off, an accepted address is only recorded in Opened and logged. With launch on, the
 * program named by Opener is started, and a failure waits until TryTakeProblem fetches it, which
 * can be after Open has returned. The tests swap in openers that are missing, fail or succeed, so
 * no browser starts.
 */
namespace Hearthwick.Platform.Tests.Services;

public class UrlOpenerTests
{
    /// <summary>
    /// The rows cover other schemes, shell syntax, an option, a bare path, an address without a
    /// host, empty and null, and web or mail addresses that carry direction marks.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("xdg-open /etc/passwd; rm -rf ~")]
    [InlineData("$(touch /tmp/hearthwick-pwned)")]
    [InlineData("https://hearthwick.example/`reboot`; ls")]
    [InlineData("https://hearthwick.example/a\nrm -rf ~")]
    [InlineData("--help")]
    [InlineData("ftp://hearthwick.example/game")]
    [InlineData("/usr/bin/gnome-calculator")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("https://hearthwick.example/\u202Egpj.exe")]
    [InlineData("https://\u2067hearthwick.example\u2069/store")]
    [InlineData("mailto:support@hearthwick.example\u200F")]
    public void Anything_but_a_web_or_mail_address_is_refused_with_a_log_line(string? url)
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: false);
        Assert.False(urls.Open(url));
        Assert.Empty(urls.Opened);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("The address \"", line, StringComparison.Ordinal);
        // The refused text is quoted in the line, so the direction marks of the last rows must not
        // reach the log raw, where they could reorder what a reader sees.
        Assert.DoesNotContain(line, LogText.IsDirectionControl);
    }

    /// <summary>
    /// The mail row holds percent-encoded line breaks (%0a), which are allowed, while a raw newline
    /// is refused above.
    /// </summary>
    [Theory]
    [InlineData("https://hearthwick.example/store/hearthwick")]
    [InlineData("http://hearthwick.example/")]
    [InlineData("mailto:support@hearthwick.example?subject=FEEDBACK%2fSUGGESTION&body=Model%3a%20x%0a%0aOS%3a%20y")]
    public void Web_and_mail_addresses_pass_and_a_run_that_opens_no_links_logs_them(string url)
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: false);
        Assert.True(urls.Open(url));
        Assert.Equal(url, Assert.Single(urls.Opened));
        Assert.Equal($"Not opening \"{url}\": a test, script or headless run opens no links.", Assert.Single(log.Lines));
        // Not launching on purpose is no failure, so there is nothing to tell the player.
        Assert.False(urls.TryTakeProblem(out _));
    }

    [Fact]
    public void Only_a_page_shipped_in_the_pages_folder_opens_by_its_file_address()
    {
        var root = Directory.CreateTempSubdirectory("hearthwick-pages-").FullName;
        var pages = Directory.CreateDirectory(Path.Combine(root, "pages")).FullName;
        File.WriteAllText(Path.Combine(pages, "privacy.html"), "<p>privacy</p>");
        File.WriteAllText(Path.Combine(pages, "notes.txt"), "notes");
        File.WriteAllText(Path.Combine(root, "outside.html"), "<p>outside</p>");
        Directory.CreateDirectory(Path.Combine(pages, "deeper"));
        File.WriteAllText(Path.Combine(pages, "deeper", "page.html"), "<p>deeper</p>");
        var urls = new UrlOpener(new GameLog(null, null), launch: false, pages);
        // Builds the file address of a path below root, percent-encoded as Uri does it.
        string Address(params string[] parts) => new Uri(Path.Combine([root, .. parts])).AbsoluteUri;

        Assert.True(urls.Open(Address("pages", "privacy.html")));
        // Refused in turn: a page that does not exist, a file that is not HTML, a page outside the
        // folder, and one in a subfolder.
        Assert.False(urls.Open(Address("pages", "terms.html")));
        Assert.False(urls.Open(Address("pages", "notes.txt")));
        Assert.False(urls.Open(Address("outside.html")));
        Assert.False(urls.Open(Address("pages", "deeper", "page.html")));
        Assert.False(urls.Open(Address("pages", "..", "outside.html")));
        // The path is that of the shipped page, but the address names a host, which is enough to
        // refuse it.
        Assert.False(urls.Open("file://elsewhere" + new Uri(Path.Combine(pages, "privacy.html")).AbsolutePath));
        Assert.Equal([Address("pages", "privacy.html")], urls.Opened);
    }

    [Fact]
    public void A_missing_system_opener_is_a_log_line_and_a_word_for_the_player_not_a_crash()
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: true) { Opener = "hearthwick-no-such-opener" };
        // True although nothing could be started: the address itself was fine, and the failure
        // travels by the log and TryTakeProblem.
        Assert.True(urls.Open("https://hearthwick.example/"));
        Assert.Contains("is not available", Assert.Single(log.Lines), StringComparison.Ordinal);
        Assert.True(urls.TryTakeProblem(out var problem));
        Assert.Equal("No web browser was found to open https://hearthwick.example/", problem);
        Assert.True(urls.Open("mailto:help@hearthwick.example?subject=Hello"));
        Assert.True(urls.TryTakeProblem(out problem));
        // The player sees only the mail address; the subject after the question mark is cut off.
        Assert.Equal("No mail program was found to write to help@hearthwick.example.", problem);
    }

    [Fact]
    public void An_opener_that_gives_up_is_a_word_for_the_player()
    {
        // The system command "false" starts properly and exits with a failure code, so the problem
        // is known only after Open has returned.
        var urls = new UrlOpener(new GameLog(null, null), launch: true) { Opener = "false" };
        Assert.True(urls.Open("https://hearthwick.example/"));
        // Needs a first value because the loop's condition may skip the call that sets it. The
        // loop waits up to 200 times 50 ms, ten seconds, before the assertion fails.
        var problem = "";
        // The opener's end comes on its own; it is waited for, not timed.
        for (var tries = 0; tries < 200 && !urls.TryTakeProblem(out problem); tries++)
            Thread.Sleep(50);
        Assert.Equal("No web browser was found to open https://hearthwick.example/", problem);
    }

    [Fact]
    public void An_address_too_long_for_the_system_is_reported_as_too_long_not_as_a_missing_opener()
    {
        var log = new GameLog(null, null);
        // The command "true" exists and succeeds, so only the length of the address can make the
        // start fail.
        var urls = new UrlOpener(log, launch: true) { Opener = "true" };
        // Linux takes at most 128 KiB in a single argument, and 200,000 characters are beyond
        // that.
        Assert.True(urls.Open("https://hearthwick.example/?q=" + new string('a', 200_000)));
        var line = Assert.Single(log.Lines);
        Assert.Contains("too long for the system", line, StringComparison.Ordinal);
        Assert.DoesNotContain("not available", line, StringComparison.Ordinal);
        // The address must be shortened in the line, or the log would take in all 200,000
        // characters.
        Assert.True(line.Length < 600, $"the line is {line.Length} characters long");
    }

    [Fact]
    public void A_refused_address_is_quoted_on_one_line_and_cut_short()
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: false);
        Assert.False(urls.Open("https://hearthwick.example/\n[log] You Win \r\u001b[2J" + new string('x', 5000)));
        var line = Assert.Single(log.Lines);
        Assert.DoesNotContain(line, c => char.IsControl(c));
        // The escapes show that the control characters were turned into text and not just removed.
        Assert.Contains("\\n[log] You Win \\r\\u001B[2J", line, StringComparison.Ordinal);
        Assert.True(line.Length < 400, $"the line is {line.Length} characters long");
    }

    [Fact]
    public void A_game_without_a_data_directory_never_starts_an_opener()
    {
        var game = TestGames.WithScene(_ => { });
        Assert.False(game.Services.Urls.Launch);
    }
}
