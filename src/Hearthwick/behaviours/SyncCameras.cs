using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Keeps its object over a reference object every frame: the reference's horizontal position and
/// local heading, with its own height, pitch and roll (the corner map's rig over the view's pivot).
/// </summary>
public sealed class SyncCameras : Component
{
    public Transform cam = null!;

    protected override void OnUpdate() => Sync();

    /// <summary>Takes the reference's place and heading now (a story's first view, set before any frame).</summary>
    public void Sync()
    {
        var followed = cam.Position;
        Transform.Position = new Vector3(followed.X, Transform.Position.Y, followed.Z);
        var own = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(own.X, cam.LocalEulerAngles.Y, own.Z);
    }
}
