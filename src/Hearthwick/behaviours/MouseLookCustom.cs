using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Turns its object with the pointer's movement: look around by dragging. With
/// <see cref="clickToRotate"/> it turns only during a look-drag: a press that began on the world
/// (not on a button) and has travelled farther than a tap, so a tap on the floor or a button never
/// turns the view. Pitch is clamped.
/// </summary>
public sealed class MouseLookCustom : Component
{
    public enum RotationAxes
    {
        MouseXAndY = 0,
        MouseX = 1,
        MouseY = 2,
    }

    public RotationAxes axes = RotationAxes.MouseXAndY;

    /// <summary>Degrees per unit of the "Mouse X" axis.</summary>
    public float sensitivityX = 15f;

    /// <summary>Degrees per unit of the "Mouse Y" axis.</summary>
    public float sensitivityY = 15f;

    public float minimumX = -360f;
    public float maximumX = 360f;

    /// <summary>Lowest accumulated pitch, degrees.</summary>
    public float minimumY = -60f;

    /// <summary>Highest accumulated pitch, degrees.</summary>
    public float maximumY = 60f;

    /// <summary>Turn only while the pointer is held in a look-drag.</summary>
    public bool clickToRotate;

    private float rotationY;
    private bool click;

    protected override void OnStart()
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null)
            body.FreezeRotation = true;
    }

    protected override void OnUpdate()
    {
        var events = Scene.Events;
        click = Input.PointerHeld && !events.PressBeganOverInterface && events.PressIsDrag;
        if (!click && clickToRotate)
            return;
        switch (axes)
        {
            case RotationAxes.MouseX:
                Transform.Rotate(new System.Numerics.Vector3(0f, Input.GetAxis("Mouse X") * sensitivityX, 0f));
                break;
            case RotationAxes.MouseXAndY:
                var yaw = Transform.LocalEulerAngles.Y + (Input.GetAxis("Mouse X") * sensitivityX);
                rotationY = Math.Clamp(rotationY + (Input.GetAxis("Mouse Y") * sensitivityY), minimumY, maximumY);
                Transform.LocalEulerAngles = new System.Numerics.Vector3(-rotationY, yaw, 0f);
                break;

            default:
                rotationY = Math.Clamp(rotationY + (Input.GetAxis("Mouse Y") * sensitivityY), minimumY, maximumY);
                Transform.LocalEulerAngles = new System.Numerics.Vector3(-rotationY, Transform.LocalEulerAngles.Y, 0f);
                break;
        }
    }
}
