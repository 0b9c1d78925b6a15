using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Where a story level begins: when the level's content comes on, the mother stands on this
/// object's spot facing its way, and the camera rig turns to the level's first view from behind her.
/// A story played once already in this run of the game (a Retry, a Replay) begins at
/// <see cref="replayStart"/> instead, a few steps from the gate and facing it, with no establishing
/// shot: the talk is there to skip, and the walk is short.
/// </summary>
public sealed class StoryStart : Component
{
    /// <summary>The stories begun in this run of the game, by their level child's name; kept for the run only, never stored.</summary>
    private static readonly ClassSlot<HashSet<string>?> Begun = new(null);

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

    /// <summary>Where a story played before in this run begins: near the gate, facing it.</summary>
    public Transform? replayStart;

    /// <summary>The shot of the speakers a first visit cuts to; a replay keeps the view behind the mother.</summary>
    public Component? establishingShot;

    /// <summary>Whether this visit replays a story begun earlier in the run.</summary>
    public bool IsReplay { get; private set; }

    protected override void OnEnable()
    {
        var begun = Begun.Value ??= [];
        var story = Owner.Parent?.Name ?? Owner.Name;
        IsReplay = replayStart is not null && !begun.Add(story);
        var spot = IsReplay ? replayStart! : Transform;
        mother.Position = spot.Position;
        mother.Rotation = spot.Rotation;
        // Near the gate someone may be standing (Biscuit by the kitchen door): she steps to the nearest open floor.
        if (IsReplay && Scene.Navigation is { } grid && !grid.IsWalkable(spot.Position) && grid.TryGetWalkablePoint(spot.Position, out var open))
            mother.Position = open;
        var yaw = IsReplay ? spot.EulerAngles.Y : viewYaw;
        cameraPivot.LocalEulerAngles = new System.Numerics.Vector3(0f, yaw, 0f);
        cameraRig.Snap();
        map?.Sync();
        rigCamera?.KeepInside(cameraBounds);
        if (IsReplay && establishingShot is not null)
            establishingShot.Enabled = false;
    }
}
