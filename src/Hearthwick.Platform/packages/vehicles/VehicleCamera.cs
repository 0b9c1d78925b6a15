using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>The chase camera: it hangs behind and above the car it follows and eases after it.</summary>
public sealed class VehicleCamera : Component
{
    /// <summary>Metres behind the car.</summary>
    public float distance = 6.5f;

    /// <summary>Metres above the ground.</summary>
    public float height = 3.4f;

    /// <summary>How quickly the camera catches up, per second.</summary>
    public float sharpness = 5f;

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
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, follow);
        Transform.LookAt(car.Position + (flat * 2.5f) + new Vector3(0f, 0.6f, 0f));
    }
}
