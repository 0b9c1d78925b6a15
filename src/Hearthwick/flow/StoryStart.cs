using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Where a story level begins: when the level's content comes on, the mother stands on this
/// object's spot facing its way, and the camera rig turns to the level's first view from behind her.
/// </summary>
public sealed class StoryStart : Component
{
    public Transform mother = null!;

    /// <summary>The rig's root, which follows the mother.</summary>
    public FollowTarget cameraRig = null!;

    /// <summary>The rig's yaw pivot, turned to the level's starting view.</summary>
    public Transform cameraPivot = null!;

    /// <summary>The heading the camera first looks along, degrees.</summary>
    public float viewYaw;

    /// <summary>The rig's camera, kept inside this level's room.</summary>
    public RigCamera? rigCamera;

    /// <summary>Where the rig's camera may stand in this level.</summary>
    public Bounds cameraBounds;

    /// <summary>The corner map's rig, turned with the first view at once.</summary>
    public SyncCameras? map;

    protected override void OnEnable()
    {
        mother.Position = Transform.Position;
        mother.Rotation = Transform.Rotation;
        cameraPivot.LocalEulerAngles = new System.Numerics.Vector3(0f, viewYaw, 0f);
        cameraRig.Snap();
        map?.Sync();
        if (rigCamera is not null)
            rigCamera.roomBounds = cameraBounds;
    }
}
