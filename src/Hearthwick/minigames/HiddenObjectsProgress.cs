using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Shows how many of the room's objects are found: a bar and "found / all".</summary>
public sealed class HiddenObjectsProgress : Component
{
    public DetectTouch detectTouch = null!;

    /// <summary>The bar's fill image, filled to the share found.</summary>
    public Image bar = null!;

    /// <summary>The "2 / 6" counter.</summary>
    public Label count = null!;

    private int shown = -1;

    protected override void OnUpdate()
    {
        var found = detectTouch.Found;
        if (found == shown)
            return;
        shown = found;
        var all = detectTouch.imageSprites.Length;
        bar.FillAmount = all == 0 ? 0f : found / (float)all;
        count.Text = found.ToString(CultureInfo.InvariantCulture) + " / " + all.ToString(CultureInfo.InvariantCulture);
    }
}
