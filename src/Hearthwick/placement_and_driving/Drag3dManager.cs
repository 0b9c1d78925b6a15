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
        screenSpace = camera.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - camera.ScreenToWorldPoint(new Vector3(pointer.Position.X, pointer.Position.Y, screenSpace.Z));
    }

    public void OnDrag(PointerEvent pointer)
    {
        Log("draging");
        var camera = Scene.MainCamera!;
        curPosition = camera.ScreenToWorldPoint(new Vector3(pointer.Position.X, pointer.Position.Y, screenSpace.Z)) + offset;
        Selected?.Transform.Position = curPosition;
    }
}
