namespace Hearthwick.Platform.Tests.Services;

public class GameServicesTests
{
    [Fact]
    public void A_game_made_without_services_gets_local_ones_of_its_own()
    {
        var first = TestGames.WithScene(_ => { });
        var second = TestGames.WithScene(_ => { });
        first.Services.Ads.Initialize(consent: true);
        first.Services.Ads.ShowBanner(3);
        Assert.Equal(3, first.Services.Ads.BannerPlacement);
        Assert.Null(second.Services.Ads.BannerPlacement);
        Assert.Empty(second.Services.Ads.Requests);
        Assert.False(string.IsNullOrWhiteSpace(first.Services.Device.ModelName));
        Assert.False(string.IsNullOrWhiteSpace(first.Services.Device.OperatingSystem));
        Assert.StartsWith("https://", first.Services.Settings.StorePageUrl, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_given_services_uses_those()
    {
        var log = new GameLog(null, null);
        var services = new GameServices(
            new AdClient(log),
            new AnalyticsClient(null, log),
            new UrlOpener(log, launch: false),
            new DeviceInfo("Test Phone 3", "TestOS 1.0"),
            new GameSettings("https://a.example/store", "https://a.example/dev", "help@a.example"));
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", _ => { })], Services = services });
        Assert.Same(services, game.Services);
        Assert.Equal("Test Phone 3", game.Services.Device.ModelName);
    }
}
