using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Shows how many of the room's objects are found, a bar and "found / all", and answers each find
/// at once with a bright sound, so a tap on the right thing is heard as well as seen.
/// </summary>
public sealed class HiddenObjectsProgress : Component
{
    public DetectTouch detectTouch = null!;

    /// <summary>The bar's fill image, filled to the share found.</summary>
    public Image bar = null!;

    /// <summary>The "2 / 6" counter.</summary>
    public Label count = null!;

    /// <summary>Where the find sound plays; none plays when it is not set.</summary>
    public AudioSource? sounds;

    /// <summary>The sound of one find.</summary>
    public AudioClip? foundSound;

    private int shown = -1;

    protected override void OnUpdate()
    {
        var found = detectTouch.Found;
        if (found == shown)
            return;
        if (shown >= 0 && found > shown)
            sounds?.PlayOneShot(foundSound);
        shown = found;
        var all = detectTouch.imageSprites.Length;
        bar.FillAmount = all == 0 ? 0f : found / (float)all;
        count.Text = found.ToString(CultureInfo.InvariantCulture) + " / " + all.ToString(CultureInfo.InvariantCulture);
    }
}
