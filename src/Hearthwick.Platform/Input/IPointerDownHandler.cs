namespace Hearthwick.Platform;

/// <summary>The pointer went down over this element or collider (or a child of it without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
