using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

public sealed class RateUsMoreAppsTests
{
    [Theory]
    [InlineData("RateUS", true)]
    [InlineData("MoreApps", false)]
    public void The_link_buttons_open_their_store_page_and_leave_the_rating_unrecorded(string operation, bool storePage)
    {
        var room = new LambdaSceneSetup("Links", scene =>
        {
            var links = scene.Create("Links").AddComponent<RateUs_MoreApps>();
            new UiKit(scene).Button("Link", null, operation).OnClick(links, operation);
        });
        var game = new GameDriver(scenes: [room]).Start();
        game.Frames(1);

        game.Click("Link");

        var settings = game.Game.Services.Settings;
        Assert.Equal([storePage ? settings.StorePageUrl : settings.DeveloperPageUrl], game.Urls.Opened);
        game.ExpectUnset("isRated");
    }
}
