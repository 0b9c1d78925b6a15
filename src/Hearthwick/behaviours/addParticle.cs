using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

// Scenes know the sparkle spreader by this name, all lower case.
#pragma warning disable CS8981

/// <summary>
/// Gives every direct child of its object a copy of one effect when the scene starts: the copy sits
/// on the child itself (at its origin, turned with it), so each child has its own sparkle wherever
/// it is. The template may be kept hidden; its copies show.
/// </summary>
public sealed class addParticle : Component
#pragma warning restore CS8981
{
    /// <summary>The effect copied onto each child.</summary>
    public SceneObject particleSystem = null!;

    private Transform parent = null!;

    protected override void OnStart()
    {
        parent = Transform;
        foreach (var child in parent.Children.ToArray())
        {
            var copy = Instantiate(particleSystem, child.Position, child.Rotation);
            copy.Transform.SetParent(child, worldPositionStays: true);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.SetActive(true);
        }
    }
}
