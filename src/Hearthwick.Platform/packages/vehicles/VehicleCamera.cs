using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The chase camera: it hangs behind and above the car it follows and eases after it. Where something
/// solid stands between the car and that place (a house behind a car backing up, beside one turned
/// across the road) it comes in front of it, so it never looks out from inside a wall.
/// </summary>
public sealed class VehicleCamera : Component
{
    /// <summary>Metres behind the car.</summary>
    public float distance = 6.5f;

    /// <summary>Metres above the ground.</summary>
    public float height = 3.4f;

    /// <summary>How quickly the camera catches up, per second.</summary>
    public float sharpness = 5f;

    /// <summary>Metres the camera keeps in front of a solid thing between it and the car.</summary>
    public float clearance = 0.5f;

    /// <summary>Metres above the car the camera's sight line to it starts, over the low walls along a road.</summary>
    public const float SightHeight = 1.5f;

    public SceneObject? target;

    private bool placed;

    /// <summary>Follows that car from now on, starting right behind it.</summary>
    public void SetTarget(SceneObject car)
    {
        target = car;
        placed = false;
    }

    protected override void OnUpdate()
    {
        if (target is null || target.IsDestroyed)
            return;
        var car = target.Transform;
        var forward = car.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-6f));
        var wanted = car.Position - (flat * distance) + new Vector3(0f, height, 0f);
        var follow = placed ? 1f - MathF.Exp(-sharpness * Time.Delta) : 1f;
        placed = true;
        Transform.Position = InFrontOfWalls(car.Position, Vector3.Lerp(Transform.Position, wanted, follow));
        Transform.LookAt(car.Position + (flat * 2.5f) + new Vector3(0f, 0.6f, 0f));
    }

    /// <summary>The place on the sight line from over the car to <paramref name="place"/> that is clear of everything solid.</summary>
    private Vector3 InFrontOfWalls(Vector3 car, Vector3 place)
    {
        var from = car + new Vector3(0f, SightHeight, 0f);
        var line = place - from;
        var length = line.Length();
        if (length < 1e-3f)
            return place;
        var direction = line / length;
        if (!Scene.Physics.Raycast(new Ray(from, direction), out var hit, length + clearance) || IsTarget(hit.Collider.Owner))
            return place;
        return from + (direction * MathF.Max(0f, hit.Distance - clearance));
    }

    private bool IsTarget(SceneObject owner)
    {
        for (var t = owner.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == target)
                return true;
        }

        return false;
    }
}
