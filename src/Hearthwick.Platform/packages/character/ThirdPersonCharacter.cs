using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The walking player character of the third-person package. W A S D or the arrow keys walk her
/// relative to the camera's heading; a tap on the floor sends her there along the scene's
/// walkable grid, round the furniture. The grid is the one truth of where she may stand: a key
/// step that would leave it slides along its edge, or stays put. A press that begins over the
/// interface, or travels far enough to be a look-around drag, walks nowhere. While
/// <see cref="holdWhileActive"/> is active (a conversation) she stands still and ignores both.
/// Her body is a kinematic capsule tagged "Player", moved by its transform.
/// </summary>
public sealed class ThirdPersonCharacter : Component, IWalker
{
    public const string PlayerTag = "Player";

    /// <summary>Walking speed, metres per second.</summary>
    public float walkSpeed = 2.4f;

    /// <summary>How fast she turns to face where she walks, degrees per second.</summary>
    public float turnSpeed = 600f;

    /// <summary>The camera whose heading the keys follow; the scene's main camera when unset.</summary>
    public Transform? cameraTransform;

    /// <summary>While this object is active she stands still (keys and floor taps are ignored).</summary>
    public SceneObject? holdWhileActive;

    private readonly NavPath path = new();
    private int nextCorner;
    private bool followingPath;
    private bool moving;
    private Animation? clips;

    public bool IsWalking => followingPath;

    /// <summary>Whether she moved this frame, by keys or along a path.</summary>
    public bool IsMoving => moving;

    /// <summary>Where the current walk ends, while one is on.</summary>
    public Vector3? Destination => followingPath ? path.Corners[^1] : null;

    /// <summary>Whether something holds her still now.</summary>
    public bool IsHeld => holdWhileActive is { ActiveInHierarchy: true };

    /// <summary>Starts a walk along the grid to the floor point; false when she is held or no path leads there.</summary>
    public bool WalkTo(Vector3 floorPoint)
    {
        var grid = Scene.Navigation;
        if (IsHeld || grid is null || !grid.CalculatePath(Transform.Position, floorPoint, path))
            return false;
        nextCorner = 1;
        followingPath = path.CornerCount > 1;
        return true;
    }

    public void StopWalking() => followingPath = false;

    protected override void OnStart()
    {
        clips = GetComponent<Animation>();
        if (Scene.Navigation is { } grid && !grid.IsWalkable(Transform.Position) && grid.TryGetWalkablePoint(Transform.Position, out var standing))
            Transform.Position = standing;
    }

    protected override void OnUpdate()
    {
        // While time stands still (a pause) she stands as she is: a key pressed under the panel neither walks her nor ends her walk.
        if (Time.Delta <= 0f)
            return;
        var wasMoving = moving;
        moving = false;
        if (IsHeld)
        {
            followingPath = false;
        }
        else
        {
            var keys = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
            if (keys != Vector2.Zero)
            {
                followingPath = false;
                KeyStep(keys);
            }
            else if (FloorTap() is { } point)
            {
                WalkTo(point);
            }

            if (followingPath)
                FollowPath();
        }

        if (moving != wasMoving)
            clips?.Play(moving ? CharacterClips.WalkName : CharacterClips.IdleName);
    }

    private void KeyStep(Vector2 keys)
    {
        var view = cameraTransform ?? Scene.MainCamera?.Transform;
        var forward = view is null ? Vector3.UnitZ : Flat(view.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var direction = Vector3.Normalize((right * keys.X) + (forward * keys.Y));
        var step = direction * (walkSpeed * Time.Delta);
        if (step == Vector3.Zero)
            return;
        var from = Transform.Position;
        var grid = Scene.Navigation;
        if (grid is null)
        {
            Place(from + step, direction);
            return;
        }

        // A step off the grid slides along its edge: the part of the step along one axis that stays on it.
        // Tried in order from the stack, so a held key makes no garbage each frame.
        var acrossX = new Vector3(step.X, 0f, 0f);
        var acrossZ = new Vector3(0f, 0f, step.Z);
        var xFirst = MathF.Abs(step.X) >= MathF.Abs(step.Z);
        Span<Vector3> along = stackalloc Vector3[3];
        along[0] = step;
        along[1] = xFirst ? acrossX : acrossZ;
        along[2] = xFirst ? acrossZ : acrossX;
        foreach (var candidate in along)
        {
            if (candidate.LengthSquared() < 1e-10f || !grid.IsWalkable(from + candidate) || !grid.TryGetWalkablePoint(from + candidate, out var floor))
                continue;
            Place(new Vector3(from.X + candidate.X, floor.Y, from.Z + candidate.Z), direction);
            return;
        }

        Face(direction);
    }

    private void FollowPath()
    {
        var position = Transform.Position;
        var budget = walkSpeed * Time.Delta;
        while (budget > 0f && nextCorner < path.CornerCount)
        {
            var corner = path.Corners[nextCorner];
            var offset = new Vector3(corner.X - position.X, 0f, corner.Z - position.Z);
            var distance = offset.Length();
            if (distance <= budget)
            {
                position = corner;
                budget -= distance;
                nextCorner++;
                if (distance > 1e-5f)
                    Face(offset / distance);
                continue;
            }

            var direction = offset / distance;
            position += direction * budget;
            position.Y = corner.Y;
            budget = 0f;
            Face(direction);
        }

        Transform.Position = position;
        moving = true;
        if (nextCorner >= path.CornerCount)
            followingPath = false;
    }

    private void Place(Vector3 position, Vector3 direction)
    {
        Transform.Position = position;
        moving = true;
        Face(direction);
    }

    private void Face(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f)
            return;
        var wanted = MathF.Atan2(direction.X, direction.Z) * EulerMath.RadToDeg;
        var current = Transform.EulerAngles.Y;
        var turn = ((wanted - current + 540f) % 360f) - 180f;
        var most = turnSpeed * Time.Delta;
        Transform.EulerAngles = new Vector3(0f, current + Math.Clamp(turn, -most, most), 0f);
    }

    /// <summary>The floor point of a tap this frame: a release that began on the world and travelled too little to be a drag.</summary>
    private Vector3? FloorTap()
    {
        var events = Scene.Events;
        if (!Input.PointerReleased || events.PressBeganOverInterface || events.PressIsDrag)
            return null;
        var camera = Scene.MainCamera;
        if (camera is null || !camera.PixelRect.Contains(Input.PointerPosition))
            return null;
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        var floorHeight = Transform.Position.Y;
        if (ray.Direction.Y > -1e-4f)
            return null;
        var distance = (floorHeight - ray.Origin.Y) / ray.Direction.Y;
        return distance > 0f ? ray.GetPoint(distance) : null;
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
