using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A soft ring on the floor where the mother is walking to, from the moment the floor is tapped
/// until she gets there, so a tap answers at once.
/// </summary>
public sealed class WalkTargetMarker : Component
{
    public ThirdPersonCharacter walker = null!;

    /// <summary>The ring shown at the walk's end.</summary>
    public SceneObject ring = null!;

    protected override void OnUpdate()
    {
        if (walker.Destination is not { } end)
        {
            ring.SetActive(false);
            return;
        }

        ring.SetActive(true);
        ring.Transform.Position = new Vector3(end.X, end.Y + 0.02f, end.Z);
        var pulse = 1f + (0.12f * MathF.Sin(Time.SceneTime * 8f));
        ring.Transform.LocalScale = new Vector3(0.7f * pulse, 0.7f, 0.7f * pulse);
    }
}
