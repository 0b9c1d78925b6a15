namespace Hearthwick.Platform;

/// <summary>An on-screen pedal: it acts on the press and on the release of the pointer, not on a click.</summary>
public sealed class TouchPedal : Component, IPointerDownHandler, IPointerUpHandler
{
    public PedalKind pedal;

    public CarPedals pedals = null!;

    public void OnPointerDown(PointerEvent pointer) => pedals.Press(pedal);

    public void OnPointerUp(PointerEvent pointer) => pedals.Release(pedal);
}
