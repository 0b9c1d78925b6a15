/*
 * Checks how a Game comes by its services and how much the ad and analytics clients remember. A
 * game made without services builds local ones that it shares with no other game, and a game given
 * a GameServices uses that very object. The last test lets BusyRoom call both clients in each
 * frame and compares what is left with the frame numbers it passed in.
 */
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
        // The second game stays untouched by the banner of the first, which would fail if the
        // clients were shared.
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
        // Nothing here reaches outside the test: the log and analytics get no directory and the
        // opener may not launch.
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

    [Fact]
    public void A_session_that_asks_for_ads_and_reports_events_every_frame_keeps_only_the_latest_of_them()
    {
        var game = TestGames.WithScene(scene => scene.Create("Busy").AddComponent<BusyRoom>());
        // One request and one event per frame, three times as many as the ad client keeps.
        game.RunFrames(3 * AdClient.KeptRequests);

        var ads = game.Services.Ads.Requests;
        var events = game.Services.Analytics.Events;
        Assert.Equal((AdClient.KeptRequests, AnalyticsClient.KeptEvents), (ads.Count, events.Count));
        Assert.Equal(3 * AdClient.KeptRequests, ads[^1].Placement);
        // Placements count from 1, so the last third remains, oldest first: a limit of 100 would
        // leave 201 to 300.
        Assert.Equal([.. Enumerable.Range((2 * AdClient.KeptRequests) + 1, AdClient.KeptRequests)], ads.Select(r => r.Placement!.Value));
        // The event's name is the frame number, and the frames were counted by KeptRequests, so
        // this holds while both limits are equal.
        Assert.Equal((3 * AnalyticsClient.KeptEvents).ToString(System.Globalization.CultureInfo.InvariantCulture), events[^1].Name);
    }

    /// <summary>Asks for a banner and reports a level start every frame, numbered by the frame.</summary>
    private sealed class BusyRoom : Component
    {
        private int frame;

        /// <summary>
        /// Both clients are initialized before the first update uses them.
        /// </summary>
        protected override void OnStart()
        {
            Game.Services.Ads.Initialize(consent: true);
            Game.Services.Analytics.Initialize();
        }

        protected override void OnUpdate()
        {
            frame++;
            Game.Services.Ads.ShowBanner(frame);
            Game.Services.Analytics.ProgressionEvent(ProgressionStatus.Start, frame.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
