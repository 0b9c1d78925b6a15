namespace Hearthwick.Platform;

/// <summary>
/// A picture on an interface element: a sprite (or a plain colour when none), tinted, drawn over the
/// element's rectangle and cut down to its fill amount (progress bars).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the image shows, 0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the sprite at its own aspect ratio, centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners, reference units (0 for sharp ones).</summary>
    public float CornerRadius { get; set; }
}
