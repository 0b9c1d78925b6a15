using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>How a driver that is not the player's hands steers: towards a ground point, easing off for sharp bends.</summary>
public static class CarSteering
{
    /// <summary>Degrees off the nose at which the wheel is turned all the way.</summary>
    public const float FullLockAngle = 30f;

    /// <summary>Signed angle from the car's nose to the point, degrees; positive is to the right.</summary>
    public static float AngleTo(Transform car, Vector2 point)
    {
        var forward = car.Forward;
        var nose = Vector2.Normalize(new Vector2(forward.X, forward.Z) + new Vector2(1e-6f, 0f));
        var to = point - new Vector2(car.Position.X, car.Position.Z);
        if (to.LengthSquared() < 1e-6f)
            return 0f;
        to = Vector2.Normalize(to);
        return MathF.Atan2((nose.Y * to.X) - (nose.X * to.Y), Vector2.Dot(nose, to)) * (180f / MathF.PI);
    }

    /// <summary>Steering, -1 (left) to 1 (right), for a point that many degrees off the nose (from <see cref="AngleTo"/>).</summary>
    public static float SteerFor(float angleDegrees) => Math.Clamp(angleDegrees / FullLockAngle, -1f, 1f);

    /// <summary>Throttle for a bend of that many degrees: full on the straight, about half round a hairpin.</summary>
    public static float ThrottleFor(float bendDegrees) => 1f - (Math.Clamp(MathF.Abs(bendDegrees) / 120f, 0f, 1f) * 0.55f);
}
