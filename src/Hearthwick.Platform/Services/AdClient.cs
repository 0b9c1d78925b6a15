namespace Hearthwick.Platform;

/// <summary>
/// Our local ad-mediation client. It serves a single banner strip and a full-screen interstitial
/// card that the desktop draws; nothing is fetched and the game never waits for it. Every request
/// is recorded in order, the latest <see cref="KeptRequests"/> of them kept. Until it is initialised (after the player's consent answer) show requests
/// are recorded but not served, as a real client has no ads to show by then.
/// </summary>
public sealed class AdClient(GameLog log, TimeProvider? clock = null)
{
    /// <summary>How many of the latest requests are kept; a long session lets the older ones go.</summary>
    public const int KeptRequests = 1000;

    private readonly RecentList<AdRequest> requests = new(KeptRequests);
    private readonly TimeProvider clock = clock ?? TimeProvider.System;

    public bool IsInitialized { get; private set; }

    /// <summary>The consent answer of the last initialisation.</summary>
    public bool Consent { get; private set; }

    /// <summary>The placement of the banner on show, or null when none is.</summary>
    public int? BannerPlacement { get; private set; }

    /// <summary>The placement of the interstitial card on show, or null when none is.</summary>
    public int? InterstitialPlacement { get; private set; }

    /// <summary>The latest requests, oldest first (<see cref="KeptRequests"/> at most).</summary>
    public RecentList<AdRequest> Requests => requests;

    /// <summary>Raised after each request is recorded; script and headless runs print it as an "[ad] …" line.</summary>
    public event Action<AdRequest>? Requested;

    /// <summary>Starts the client with the consent answer; again when the answer changes.</summary>
    public void Initialize(bool consent)
    {
        Record(AdRequestKind.Initialize, consent ? 1 : 0);
        IsInitialized = true;
        Consent = consent;
    }

    /// <summary>Shows the banner of that placement. A repeat leaves the one banner; another placement replaces it.</summary>
    public void ShowBanner(int placement)
    {
        Record(AdRequestKind.ShowBanner, placement);
        if (Serves("banner", placement))
            BannerPlacement = placement;
    }

    public void HideBanner()
    {
        Record(AdRequestKind.HideBanner, null);
        BannerPlacement = null;
    }

    public void ShowInterstitial(int placement)
    {
        Record(AdRequestKind.ShowInterstitial, placement);
        if (Serves("interstitial", placement))
            InterstitialPlacement = placement;
    }

    /// <summary>The player closed the interstitial card.</summary>
    public void CloseInterstitial()
    {
        Record(AdRequestKind.CloseInterstitial, null);
        InterstitialPlacement = null;
    }

    private bool Serves(string what, int placement)
    {
        if (IsInitialized)
            return true;
        log.Write($"The ad client is not initialised yet; the {what} of placement {placement} is not shown.");
        return false;
    }

    private void Record(AdRequestKind kind, int? placement)
    {
        var request = new AdRequest(kind, placement, clock.GetUtcNow());
        requests.Add(request);
        Requested?.Invoke(request);
    }
}
