using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Two link buttons for any scene: rate the game, and more games of the developer.</summary>
public sealed class RateUs_MoreApps : Component
{
    /// <summary>Opens the store page; unlike the end screen's rating it leaves "isRated" alone.</summary>
    public void RateUS() => Game.Services.Urls.Open(Game.Services.Settings.StorePageUrl);

    public void MoreApps() => Game.Services.Urls.Open(Game.Services.Settings.DeveloperPageUrl);
}
