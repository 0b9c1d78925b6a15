using Hearthwick.Platform;

namespace Hearthwick;

// Buttons and animation events know the interstitial's component by this name, all lower case.
#pragma warning disable CS8981

/// <summary>Shows a full-screen ad where one fits between games; bound to buttons.</summary>
public sealed class mainscript : Component
#pragma warning restore CS8981
{
    public void Showad(int index) => Game.Services.Ads.ShowInterstitial(index);
}
