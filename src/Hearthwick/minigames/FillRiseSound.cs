using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Plays a sound each time a bar grows: the sad bar of the garden gives its miss a voice at the
/// moment it counts, so the player hears why the launcher came back.
/// </summary>
public sealed class FillRiseSound : Component
{
    /// <summary>The bar's fill image.</summary>
    public Image bar = null!;

    public AudioSource sounds = null!;

    public AudioClip? clip;

    private float shown;

    protected override void OnStart() => shown = bar.FillAmount;

    protected override void OnUpdate()
    {
        var fill = bar.FillAmount;
        if (fill > shown + 1e-4f)
            sounds.PlayOneShot(clip);
        shown = fill;
    }
}
