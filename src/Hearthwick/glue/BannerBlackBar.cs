using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Marks the dark bar drawn behind the ad banner at the bottom of the screen; it does nothing itself.</summary>
public sealed class BannerBlackBar : Component
{
}
