using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// In a mini-game scene: asks the ad client for the banner of placement 0 when the scene starts
/// (a second time when <see cref="showBanner"/> is set; a repeat still leaves one banner).
/// </summary>
public sealed class SS_AD_MANAGER : Component
{
    /// <summary>The banner is asked for a second time.</summary>
    public bool showBanner;

    protected override void OnStart()
    {
        Log("Loading the ad client");
        var ads = Game.Services.Ads;
        ads.ShowBanner(0);
        if (showBanner)
            ads.ShowBanner(0);
    }

    public void onAdLoaded() => Log("Ads Initialized");

    /// <summary>Kept for old bindings: writes its line and shows nothing.</summary>
    public void playInterstatialAdd() => Log("add  call from function");

    /// <summary>Kept for old bindings: writes its line and shows nothing.</summary>
    public void playInterstatialAddOne() => Log("add  call from function");
}
