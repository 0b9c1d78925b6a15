using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>The end screen's pair of store links, in its corner under every outcome.</summary>
public sealed class RateUsMoreAppsTests
{
    [Theory]
    [InlineData(0, "RateUs", true)]
    [InlineData(0, "MoreGames", false)]
    [InlineData(1, "RateUs", true)]
    [InlineData(1, "MoreGames", false)]
    public void The_end_screens_links_open_their_store_page_and_leave_the_rating_unrecorded(int win, string button, bool storePage)
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt("Win", win);
        // An odd streak: no rating prompt comes first.
        driver.Prefs.SetInt("WinStreak", 1);
        driver.Start("GamePlayEnd").Frames(2);
        driver.ExpectActive(win == 1 ? "WinAtLastPanel" : "LosePanel");

        driver.Click(button);

        var settings = driver.Game.Services.Settings;
        Assert.Equal([storePage ? settings.StorePageUrl : settings.DeveloperPageUrl], driver.Urls.Opened);
        driver.ExpectUnset("isRated");
        Assert.Equal("GamePlayEnd", driver.SceneName);
    }
}
