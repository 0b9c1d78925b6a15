using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// On the launcher's barrel: while it is ready to throw, a dotted arc shows the flight a biscuit let
/// go now would take, and a ring on the lawn where it would come down. It reads the barrel as it is
/// each frame, so it follows the barrel however it is swung (held, or swinging by itself), and it
/// goes with the launcher while a biscuit flies. While the biscuit would come down well inside
/// Biscuit's patch a green ring lies in the coral one: the moment to let go (or, hold-free, to tap).
/// </summary>
public sealed class AimArc : Component
{
    /// <summary>The barrel's thrower: where the biscuit leaves and how fast.</summary>
    public ThrowFood thrower = null!;

    /// <summary>The dots along the flight, evenly spaced in time from the mouth to the landing.</summary>
    public SceneObject[] dots = [];

    /// <summary>The ring on the lawn where the biscuit would land.</summary>
    public SceneObject landing = null!;

    /// <summary>Height of a biscuit's centre resting on the lawn, metres.</summary>
    public float restingHeight;

    /// <summary>The ring shown while the landing is well inside the patch; none shows nothing.</summary>
    public SceneObject? onTarget;

    /// <summary>The middle of Biscuit's patch on the lawn.</summary>
    public Vector3 targetCentre;

    /// <summary>How near the middle a landing lights <see cref="onTarget"/>, metres.</summary>
    public float targetRadius;

    /// <summary>Where a biscuit thrown now would come down on the lawn.</summary>
    public Vector3 LandingPoint { get; private set; }

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    // After the swing: the hub turns in its own per-frame step, which runs first (it was added first).
    protected override void OnUpdate() => Place();

    private void Place()
    {
        var from = thrower.Transform.Position;
        var velocity = thrower.Transform.TransformDirection(new Vector3(0f, 0f, thrower.speed));
        var gravity = Scene.Physics.Gravity;
        var flight = FlightTime(from.Y - restingHeight, velocity.Y, -gravity.Y);
        for (var i = 0; i < dots.Length; i++)
        {
            var t = flight * (i + 1) / (dots.Length + 1);
            dots[i].Transform.Position = from + (velocity * t) + (gravity * (0.5f * t * t));
        }

        var down = from + (velocity * flight) + (gravity * (0.5f * flight * flight));
        LandingPoint = down with { Y = 0f };
        landing.Transform.Position = LandingPoint + new Vector3(0f, 0.02f, 0f);
        if (onTarget is not null)
        {
            var inside = Vector2.Distance(new Vector2(LandingPoint.X, LandingPoint.Z), new Vector2(targetCentre.X, targetCentre.Z)) < targetRadius;
            onTarget.Transform.Position = landing.Transform.Position + new Vector3(0f, 0.01f, 0f);
            if (onTarget.ActiveSelf != inside)
                onTarget.SetActive(inside);
        }
    }

    /// <summary>Seconds until a body <paramref name="height"/> above the lawn, rising at <paramref name="rise"/>, comes down on it.</summary>
    private static float FlightTime(float height, float rise, float fall)
    {
        if (fall <= 0f)
            return 0f;
        var root = MathF.Sqrt(MathF.Max(0f, (rise * rise) + (2f * fall * MathF.Max(0f, height))));
        return (rise + root) / fall;
    }

    private void Show(bool shown)
    {
        if (shown)
            Place();
        foreach (var dot in dots)
            dot.SetActive(shown);
        landing.SetActive(shown);
        if (!shown)
            onTarget?.SetActive(false);
    }
}
