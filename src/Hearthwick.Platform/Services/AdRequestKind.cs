/*
 * Selects how AdRequest.Describe words a recorded request.
 */
namespace Hearthwick.Platform;

public enum AdRequestKind
{
    Initialize,
    ShowBanner,
    HideBanner,
    ShowInterstitial,
    /// <summary>
    /// Describe's default arm words this, and any kind added without an arm.
    /// </summary>
    CloseInterstitial,
}
