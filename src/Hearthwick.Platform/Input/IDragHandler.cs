namespace Hearthwick.Platform;

/// <summary>The dragged object's pointer is held: on interface elements in every frame it moved, on colliders in every held frame after the press.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
