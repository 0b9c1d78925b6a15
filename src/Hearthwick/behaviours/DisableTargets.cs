using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A button that switches two groups of target images off and on together, the blue group's root
/// deciding which way, and shows the matching caption.
/// </summary>
public sealed class DisableTargets : Component
{
    public const string EnableCaption = "Enable targets";
    public const string DisableCaption = "Disable targets";

    public Image TargetBlue = null!;

    public Image TargetRed = null!;

    public void Click()
    {
        var wasOn = TargetBlue.Enabled;
        foreach (var image in TargetBlue.GetComponentsInChildren<Image>())
            image.Enabled = !wasOn;
        foreach (var image in TargetRed.GetComponentsInChildren<Image>())
            image.Enabled = !wasOn;
        var caption = GetComponentInChildren<Label>();
        caption?.Text = wasOn ? EnableCaption : DisableCaption;
    }
}
