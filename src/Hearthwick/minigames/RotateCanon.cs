using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Swings the launcher while the pointer is held outside the interface: it turns about its own z axis,
/// up to about 60 degrees, back down to about -60, and up again; letting go freezes it where it is.
/// The first hold hides the hint for good. In hold-free play it swings by itself whenever the game
/// runs, so a tap alone throws.
/// </summary>
public sealed class RotateCanon : Component
{
    // The log lines of every held frame are constants, so holding the pointer allocates nothing.
    private const string RotatingRight = "rotate right True";
    private const string RotatingLeft = "rotate right False";
    private const string TurningBack = "false";

    /// <summary>Swing speed, degrees per second.</summary>
    public float rotationSpeed;

    /// <summary>The hint shown until the player first holds the pointer.</summary>
    public SceneObject? messegeText;

    private bool rotateRight;

    protected override void OnStart() => rotateRight = true;

    protected override void OnUpdate()
    {
        var held = Input.PointerHeld && !Scene.Events.IsPointerOverInterface;
        if (!held && !(Game.Comfort.HoldFree && Time.Scale > 0f))
            return;
        Log(rotateRight ? RotatingRight : RotatingLeft);
        if (held && messegeText is { ActiveSelf: true })
            messegeText.SetActive(false);
        var step = Time.Delta * rotationSpeed;
        Transform.Rotate(new Vector3(0f, 0f, rotateRight ? step : -step));
        var z = Transform.EulerAngles.Z;
        if (z > 60f && z < 280f)
        {
            Log(TurningBack);
            rotateRight = false;
        }
        else if (z > 280f && z < 300f)
        {
            rotateRight = true;
        }
    }
}
