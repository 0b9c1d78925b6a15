namespace Hearthwick.Platform;

/// <summary>
/// An on-screen pedal: it acts on the press and on the release of the pointer, not on a click, and
/// looks pressed while the pointer holds it down.
/// </summary>
public sealed class TouchPedal : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>How much darker a held pedal looks, 0 to 1.</summary>
    private const float PressedShade = 0.78f;

    public PedalKind pedal;

    public CarPedals pedals = null!;

    private Image? face;
    private Color upColor;

    protected override void OnStart()
    {
        face = GetComponent<Image>();
        if (face is not null)
            upColor = face.Color;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        pedals.Press(pedal);
        face?.Color = new Color(upColor.R * PressedShade, upColor.G * PressedShade, upColor.B * PressedShade, upColor.A);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        pedals.Release(pedal);
        face?.Color = upColor;
    }
}
