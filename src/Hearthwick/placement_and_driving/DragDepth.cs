using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The arithmetic of dragging an object at its own depth under the pointer, for the toy drags: a
/// grab keeps the object's screen depth and its offset from the pointer's world point, and each
/// drag step puts it back at that depth and offset under the pointer.
/// </summary>
public static class DragDepth
{
    /// <summary>The object's point on screen (its depth in z) and its offset from the pointer there.</summary>
    public static (Vector3 ScreenSpace, Vector3 Offset) Grab(Camera camera, Vector3 position, Vector2 screenPoint)
    {
        var screenSpace = camera.WorldToScreenPoint(position);
        return (screenSpace, position - At(camera, screenPoint, screenSpace));
    }

    /// <summary>Where the grabbed object goes for the pointer now at <paramref name="screenPoint"/>.</summary>
    public static Vector3 Follow(Camera camera, Vector2 screenPoint, Vector3 screenSpace, Vector3 offset) =>
        At(camera, screenPoint, screenSpace) + offset;

    private static Vector3 At(Camera camera, Vector2 screenPoint, Vector3 screenSpace) =>
        camera.ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, screenSpace.Z));
}
