using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The hint ring round a jigsaw piece: it breathes while it shows, so the eye finds it.</summary>
public sealed class HintGlow : Component
{
    /// <summary>Breaths a second.</summary>
    public float speed = 1.4f;

    private Image? ring;

    protected override void OnEnable() => ring = Owner.GetComponent<Image>();

    protected override void OnUpdate()
    {
        if (ring is null)
            return;
        // The phase within one breath comes from the full-precision clock, so the glow stays smooth after hours.
        var breath = 0.5f + (0.5f * MathF.Sin((float)(Time.UnscaledSeconds * speed % 1.0) * MathF.Tau));
        ring.Color = ring.Color.WithAlpha(0.45f + (0.55f * breath));
    }
}
