namespace Hearthwick.Platform.Tests.Services;

public class UrlOpenerTests
{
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
    public void Anything_but_a_web_or_mail_address_is_refused_with_a_log_line(string? url)
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: false);
        Assert.False(urls.Open(url));
        Assert.Empty(urls.Opened);
        Assert.StartsWith("The address \"", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://hearthwick.example/store/hearthwick")]
    [InlineData("http://hearthwick.example/")]
    [InlineData("mailto:support@hearthwick.example?subject=FEEDBACK%2fSUGGESTION&body=Model%3a%20x%0a%0aOS%3a%20y")]
    public void Web_and_mail_addresses_are_opened_and_recorded(string url)
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: false);
        Assert.True(urls.Open(url));
        Assert.Equal(url, Assert.Single(urls.Opened));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_system_opener_is_a_log_line_and_not_a_crash()
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: true) { Opener = "hearthwick-no-such-opener" };
        Assert.True(urls.Open("https://hearthwick.example/"));
        Assert.Contains("is not available", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void An_address_too_long_for_the_system_is_reported_as_too_long_not_as_a_missing_opener()
    {
        var log = new GameLog(null, null);
        var urls = new UrlOpener(log, launch: true) { Opener = "true" };
        Assert.True(urls.Open("https://hearthwick.example/?q=" + new string('a', 200_000)));
        var line = Assert.Single(log.Lines);
        Assert.Contains("too long for the system", line, StringComparison.Ordinal);
        Assert.DoesNotContain("not available", line, StringComparison.Ordinal);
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
