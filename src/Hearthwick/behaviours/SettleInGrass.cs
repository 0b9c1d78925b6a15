using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Thrown food that comes down on the lawn skids a little and stops in the grass, where Biscuit can
/// find it, instead of sliding on across the garden, and lies flat there. In the air it flies as thrown.
/// </summary>
public sealed class SettleInGrass : Component
{
    /// <summary>Height of the object's centre when it lies on the lawn, metres.</summary>
    public float restingHeight;

    /// <summary>How fast the grass takes its speed once it is down, per second.</summary>
    public float grassDrag;

    private Rigidbody body = null!;
    private bool down;

    protected override void OnEnable() => body = GetComponent<Rigidbody>()!;

    protected override void OnPhysicsStep()
    {
        if (down || Transform.Position.Y > restingHeight + 0.03f)
            return;
        down = true;
        body.Drag = grassDrag;
        var forward = Transform.Forward;
        if (MathF.Abs(forward.X) + MathF.Abs(forward.Z) > 1e-4f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
