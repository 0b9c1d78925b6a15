using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// On the drag plane of the <see cref="Drag3d"/> toys: a drag on the plane itself moves the toy
/// pressed last straight under the pointer.
/// </summary>
public sealed class Drag3dManager : Component, IPointerDownHandler, IDragHandler
{
    /// <summary>The last <see cref="Drag3d"/> toy pressed.</summary>
    public SceneObject? Selected;

    public Vector3 screenSpace;

    public Vector3 offset;

    public Vector3 curPosition;

    public void OnPointerDown(PointerEvent pointer)
    {
        Log("mouse down in manager");
        var camera = Scene.MainCamera!;
        (screenSpace, offset) = DragDepth.Grab(camera, Transform.Position, pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        Log("draging");
        var camera = Scene.MainCamera!;
        curPosition = DragDepth.Follow(camera, pointer.Position, screenSpace, offset);
        Selected?.Transform.Position = curPosition;
    }
}
