namespace Hearthwick.Platform;

/// <summary>The pointer that dragged this object was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
