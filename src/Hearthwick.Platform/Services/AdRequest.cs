namespace Hearthwick.Platform;

/// <summary>
/// One request made to the ad client. <see cref="Placement"/> is the placement index for show
/// requests, 1 or 0 for the consent answer of an initialisation, and null for hide and close.
/// </summary>
public readonly record struct AdRequest(AdRequestKind Kind, int? Placement, DateTimeOffset Time)
{
    /// <summary>The request in words: "show banner 0", "hide banner", "show interstitial 6", "initialise consent 1".</summary>
    public string Describe() => Kind switch
    {
        AdRequestKind.Initialize => $"initialise consent {Placement}",
        AdRequestKind.ShowBanner => $"show banner {Placement}",
        AdRequestKind.HideBanner => "hide banner",
        AdRequestKind.ShowInterstitial => $"show interstitial {Placement}",
        _ => "close interstitial",
    };
}
