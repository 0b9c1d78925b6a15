namespace Hearthwick.Platform;

/// <summary>A drag of this object began: on an interface element once the held pointer moved a few pixels; on a collider at the press.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
