using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>On a findable 3D object: a press on its collider is offered to the room's <see cref="DetectTouch"/>.</summary>
public sealed class Detect3DTouch : Component, IPointerDownHandler
{
    /// <summary>The interface object that carries the room's <see cref="DetectTouch"/>.</summary>
    public SceneObject canvas = null!;

    public void OnPointerDown(PointerEvent pointer) => canvas.GetComponent<DetectTouch>()!.OnPress(Owner);
}
