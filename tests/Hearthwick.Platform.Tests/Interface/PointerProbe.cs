namespace Hearthwick.Platform.Tests.Interface;

/// <summary>Writes every pointer event its object receives into a shared journal, as "Name: event".</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Journal { get; set; } = [];

    /// <summary>Moves the element to the pointer while dragged, as a jigsaw piece does.</summary>
    public bool FollowsPointer { get; set; }

    /// <summary>Counts drag moves without writing them down (writing builds a string, which a frame must not).</summary>
    public bool Silent { get; set; }

    public int Drags { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => Journal.Add($"{Name}: down");

    public void OnPointerUp(PointerEvent pointer) => Journal.Add($"{Name}: up");

    public void OnPointerClick(PointerEvent pointer) => Journal.Add($"{Name}: click");

    public void OnPointerEnter(PointerEvent pointer) => Journal.Add($"{Name}: enter");

    public void OnPointerExit(PointerEvent pointer) => Journal.Add($"{Name}: exit");

    public void OnBeginDrag(PointerEvent pointer) => Journal.Add($"{Name}: begin drag");

    public void OnDrag(PointerEvent pointer)
    {
        Drags++;
        if (!Silent)
            Journal.Add($"{Name}: drag");
        if (FollowsPointer)
            Transform.Position = new System.Numerics.Vector3(pointer.Position, 0f);
    }

    public void OnEndDrag(PointerEvent pointer) => Journal.Add($"{Name}: end drag");
}
