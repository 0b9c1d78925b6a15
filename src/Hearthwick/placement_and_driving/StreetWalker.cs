using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A family member walking to and fro across the course. While a reaction to a car plays (its
/// animator away from "Walk") the walker stands; the reaction's last moment sets both bools back
/// to false, and the walk goes on.
/// </summary>
public sealed class StreetWalker : Component
{
    /// <summary>The two ends of the walk, world points on the ground.</summary>
    public Vector3 from;

    public Vector3 to;

    /// <summary>Walking speed, metres per second.</summary>
    public float speed = 1f;

    private Animator? animator;
    private bool towardsEnd = true;

    protected override void OnStart() => animator = GetComponent<Animator>();

    protected override void OnUpdate()
    {
        if (animator is not null && !animator.IsInState("Walk"))
            return;
        var goal = towardsEnd ? to : from;
        var position = Transform.Position;
        var step = speed * Time.Delta;
        var offset = goal - position;
        offset.Y = 0f;
        if (offset.Length() <= step)
        {
            Transform.Position = new Vector3(goal.X, position.Y, goal.Z);
            towardsEnd = !towardsEnd;
            return;
        }

        var heading = Vector3.Normalize(offset);
        Transform.Position = position + (heading * step);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
    }

    /// <summary>The end of a reaction clip: both reactions off, back to walking.</summary>
    public void ReactionDone()
    {
        animator?.SetBool("isCar", false);
        animator?.SetBool("isAnotherCar", false);
    }
}
