/*
 * Checks what the ad components ask of the ad client, using made-up scenes in place of the game's
 * own. Game builds a driver from Fixture scenes, a test starts one of them and runs a frame or
 * more, and the client's recorded requests are compared as text in the order they were made.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Glue;

/// <summary>The ad components on their own, in small scenes that hold just them.</summary>
public class AdComponentTests
{
    /// <summary>
    /// Turns a name and a build action into a scene, so each test can write its scenes inline.
    /// </summary>
    private sealed class Fixture(string name, Action<Scene> build) : SceneSetup
    {
        public override string Name => name;

        public override void Build(Scene scene) => build(scene);
    }

    private static GameDriver Game(params SceneSetup[] scenes) => new(scenes: [.. scenes]);

    private static string[] Requests(GameDriver driver) => [.. driver.Ads.Requests.Select(r => r.Describe())];

    [Fact]
    public void A_scene_with_HideBannerHere_shows_no_banner_and_leaving_it_asks_for_banner_0_again()
    {
        var driver = Game(
            new Fixture("Game", s => AdGlue.NoBanner(s)),
            new Fixture("Menu", s => s.Create("Menu").AddComponent<SS_AD_MANAGER>()));
        driver.Game.Services.Ads.Initialize(true);
        // Puts a banner up beforehand, so that the scene has something to hide.
        driver.Game.Services.Ads.ShowBanner(0);
        driver.Start("Game").Frames(1);
        Assert.Null(driver.Ads.BannerPlacement);
        driver.Game.LoadScene("Menu");
        driver.Frames(2);
        // The first show is the test's own. Of the last two, one comes from leaving the bannerless
        // scene and one from the SS_AD_MANAGER in the menu.
        Assert.Equal(["initialise consent 1", "show banner 0", "hide banner", "show banner 0", "show banner 0"], Requests(driver));
        Assert.Equal(0, driver.Ads.BannerPlacement);
    }

    [Fact]
    public void A_game_without_a_banner_still_shows_the_full_screen_ad_before_its_menu_button()
    {
        var driver = Game(
            new Fixture("Game", s =>
            {
                var menu = new UiKit(s).Button("Menu", null, "Menu").OnClick(() => s.Game.LoadScene("Menu"));
                // Handing the button to NoBanner is what puts the full-screen ad before its click
                // action.
                AdGlue.NoBanner(s, menu);
            }),
            new Fixture("Menu", _ => { }));
        driver.Start("Game").Frames(1).Click("Menu").Frames(1);
        // The Menu scene is empty here, so the closing banner request can only come from leaving
        // the game.
        Assert.Equal(["hide banner", "show interstitial 1", "show banner 0"], Requests(driver));
        Assert.Equal("Menu", driver.SceneName);
        Assert.Empty(driver.Scene.FindObjectsOfType<BannerBlackBar>());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void SS_AD_MANAGER_asks_for_banner_0_once_or_twice_and_still_one_banner_shows(bool showBanner, int requests)
    {
        var driver = Game(new Fixture("Game", s => s.Create("Ads").With<SS_AD_MANAGER>(m => m.showBanner = showBanner)));
        driver.Game.Services.Ads.Initialize(true);
        driver.Start("Game").Frames(1);
        // Requests and banners are counted apart: asking twice for placement 0 still leaves that
        // one placement showing.
        Assert.Equal(requests, driver.Ads.Requests.Count(r => r.Kind == AdRequestKind.ShowBanner && r.Placement == 0));
        Assert.Equal(0, driver.Ads.BannerPlacement);
        Assert.Equal(1, driver.LogCount("Loading the ad client"));
    }

    [Fact]
    public void The_old_interstitial_calls_only_write_their_line()
    {
        var driver = Game(new Fixture("Game", s => s.Create("Ads").AddComponent<SS_AD_MANAGER>()));
        driver.Start("Game").Frames(1);
        var manager = driver.Scene.FindObjectOfType<SS_AD_MANAGER>()!;
        manager.playInterstatialAdd();
        manager.playInterstatialAddOne();
        manager.onAdLoaded();
        // Both play calls write this same line, hence 2, and neither turns into a request for a
        // full-screen ad.
        Assert.Equal(2, driver.LogCount("add  call from function"));
        driver.ExpectLogged("Ads Initialized");
        Assert.DoesNotContain(driver.Ads.Requests, r => r.Kind == AdRequestKind.ShowInterstitial);
    }
}
