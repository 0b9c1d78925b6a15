using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// On each toy that can be carried to its place: where it belongs, how much larger it shows while
/// carried and how fast it tumbles then.
/// </summary>
public sealed class ScalingData : Component
{
    /// <summary>The toy's scale is multiplied by it when picked up and divided by it when a drop fails.</summary>
    public float factor = 1f;

    /// <summary>Tumbling speed while carried, degrees per second.</summary>
    public float rotationSpeed;

    /// <summary>The toy's place: its world position and rotation are the placed pose.</summary>
    public SceneObject destination = null!;

    /// <summary>Tumbling on; set and cleared by the pick and the drop.</summary>
    public bool ifRotate;

    protected override void OnUpdate()
    {
        if (!ifRotate)
            return;
        // Scaled frame time, so the tumbling stops with the game.
        var angle = rotationSpeed * Time.Delta;
        Transform.Rotate(new Vector3(angle, 0f, 0f), Space.Self);
        Transform.Rotate(new Vector3(0f, angle, 0f), Space.World);
    }

    public void Rotate(bool value) => ifRotate = value;
}
