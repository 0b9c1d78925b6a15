using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>In a scene whose play the banner would cover: no banner while it is loaded, banner 0 again once it goes.</summary>
public sealed class HideBannerHere : Component
{
    protected override void OnStart() => Game.Services.Ads.HideBanner();

    protected override void OnDestroy() => Game.Services.Ads.ShowBanner(0);
}
