using System.Globalization;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A toy that follows the pointer while dragged and, when let go, glides back to where its drag
/// began. It takes the pointer through its collider; its drag plane (with a <see cref="Drag3dManager"/>)
/// comes up while it is pressed. No place is tested: it is a toy to play with, not to tidy.
/// </summary>
public sealed class Drag3d : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector3 startPosition;

    /// <summary>The drag plane, carrying the <see cref="Drag3dManager"/>.</summary>
    public SceneObject planeCollider = null!;

    /// <summary>The largest step of the glide, metres per frame.</summary>
    public float tweekingSpeed;

    /// <summary>Kept for the scene setup; nothing reads it.</summary>
    public float placementError;

    /// <summary>Kept for the scene setup; nothing reads it.</summary>
    public SceneObject? destination;

    /// <summary>The toy's screen position at the press; its depth is the depth of the drag.</summary>
    public Vector3 screenSpace;

    public Vector3 offset;

    public Vector3 curPosition;

    public bool pointerDown;

    public bool pointerUp;

    public bool pointerDrag;

    public void OnPointerDown(PointerEvent pointer)
    {
        startPosition = Transform.Position;
        pointerDrag = false;
        pointerDown = true;
        pointerUp = false;
        planeCollider.GetComponent<Drag3dManager>()!.Selected = Owner;
        planeCollider.SetActive(true);
        var camera = Scene.MainCamera!;
        screenSpace = camera.WorldToScreenPoint(Transform.Position);
        offset = Transform.Position - camera.ScreenToWorldPoint(new Vector3(pointer.Position.X, pointer.Position.Y, screenSpace.Z));
    }

    public void OnDrag(PointerEvent pointer)
    {
        Log("drag from 3d object");
        var camera = Scene.MainCamera!;
        curPosition = camera.ScreenToWorldPoint(new Vector3(pointer.Position.X, pointer.Position.Y, screenSpace.Z)) + offset;
        pointerDown = false;
        pointerUp = false;
        pointerDrag = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        Log("pointer up");
        pointerDown = false;
        pointerUp = true;
        pointerDrag = false;
        planeCollider.SetActive(false);
        Log("start position z " + startPosition.Z.ToString(CultureInfo.InvariantCulture));
        Log("my position " + VectorText(Transform.Position));
    }

    protected override void OnUpdate()
    {
        // The glide is per frame, not per second, as the toy has always moved.
        if (pointerDown)
            return;
        if (pointerUp)
            Transform.Position = EulerMath.MoveTowards(Transform.Position, startPosition, tweekingSpeed);
        else if (pointerDrag)
            Transform.Position = EulerMath.MoveTowards(Transform.Position, curPosition, tweekingSpeed);
    }

    /// <summary>A position as the log has always shown it: "(x.xx, y.yy, z.zz)".</summary>
    private static string VectorText(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F2}, {v.Y:F2}, {v.Z:F2})");
}
