/*
 * Checks the advertising client by what it shows and what it records. Each call adds an entry to
 * Requests whether or not it has an effect, while BannerPlacement and InterstitialPlacement tell
 * what is on show now, with null for nothing. Initialize has to come before a show call can take
 * effect.
 */
namespace Hearthwick.Platform.Tests.Services;

public class AdClientTests
{
    /// <summary>
    /// Initialize is itself recorded, so the request list of a client made here begins with that
    /// entry.
    /// </summary>
    private static AdClient Started(GameLog? log = null)
    {
        var ads = new AdClient(log ?? new GameLog(null, null));
        ads.Initialize(consent: true);
        return ads;
    }

    [Fact]
    public void A_repeated_banner_request_leaves_a_single_banner_and_both_requests_are_recorded()
    {
        var ads = Started();
        ads.ShowBanner(0);
        ads.ShowBanner(0);
        // Placement 0 is a real placement; an empty banner slot is null, not 0.
        Assert.Equal(0, ads.BannerPlacement);
        Assert.Equal(
            [AdRequestKind.Initialize, AdRequestKind.ShowBanner, AdRequestKind.ShowBanner],
            ads.Requests.Select(r => r.Kind));
    }

    [Fact]
    public void A_banner_of_another_placement_replaces_the_one_on_show_and_hide_removes_it()
    {
        var ads = Started();
        ads.ShowBanner(0);
        ads.HideBanner();
        Assert.Null(ads.BannerPlacement);
        ads.ShowBanner(3);
        ads.ShowBanner(6);
        Assert.Equal(6, ads.BannerPlacement);
        // Skip passes over the Initialize entry. Hiding is recorded with no placement, hence the
        // null between 0 and 3.
        Assert.Equal([0, null, 3, 6], ads.Requests.Skip(1).Select(r => r.Placement));
    }

    [Fact]
    public void An_interstitial_stays_on_show_beside_the_banner_until_the_player_closes_it()
    {
        var ads = Started();
        ads.ShowBanner(0);
        ads.ShowInterstitial(6);
        Assert.Equal(6, ads.InterstitialPlacement);
        Assert.Equal(0, ads.BannerPlacement);
        ads.CloseInterstitial();
        Assert.Null(ads.InterstitialPlacement);
        Assert.Equal(AdRequestKind.CloseInterstitial, ads.Requests[^1].Kind);
    }

    [Fact]
    public void Requests_before_initialisation_are_recorded_but_show_nothing()
    {
        var log = new GameLog(null, null);
        var ads = new AdClient(log);
        ads.ShowBanner(0);
        ads.ShowInterstitial(2);
        Assert.Null(ads.BannerPlacement);
        Assert.Null(ads.InterstitialPlacement);
        Assert.Equal(2, ads.Requests.Count);
        // One line for each call that came too early.
        Assert.Equal(2, log.Lines.Count(l => l.Contains("not initialised", StringComparison.Ordinal)));

        // Refused consent still counts as initialised, so the banner now shows.
        ads.Initialize(consent: false);
        ads.ShowBanner(0);
        Assert.Equal(0, ads.BannerPlacement);
    }

    [Fact]
    public void Initialising_again_takes_the_new_consent_answer()
    {
        var ads = new AdClient(new GameLog(null, null));
        ads.Initialize(consent: false);
        Assert.False(ads.Consent);
        ads.Initialize(consent: true);
        Assert.True(ads.IsInitialized);
        Assert.True(ads.Consent);
        // Initialize stores the consent answer as its placement, 0 for no and 1 for yes, and both
        // calls stay in the list.
        Assert.Equal([0, 1], ads.Requests.Select(r => r.Placement));
    }
}
