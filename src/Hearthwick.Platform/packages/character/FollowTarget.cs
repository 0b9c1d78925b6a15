using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Keeps its object at a target's position plus an offset, easing after it (the root of the
/// third-person camera rig, an arrow over the character's head). It follows the position only,
/// so the target's turning never swings it.
/// </summary>
public sealed class FollowTarget : Component
{
    public Transform? target;

    /// <summary>Added to the target's position, world space.</summary>
    public Vector3 offset;

    /// <summary>How quickly it catches up, per second; 0 follows exactly.</summary>
    public float smoothing;

    /// <summary>Jumps onto the target at once (a new scene, a teleport).</summary>
    public void Snap()
    {
        if (target is not null)
            Transform.Position = target.Position + offset;
    }

    protected override void OnStart() => Snap();

    protected override void OnUpdate()
    {
        if (target is null)
            return;
        var wanted = target.Position + offset;
        if (smoothing <= 0f)
        {
            Transform.Position = wanted;
            return;
        }

        var blend = 1f - MathF.Exp(-smoothing * Time.Delta);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
    }
}
