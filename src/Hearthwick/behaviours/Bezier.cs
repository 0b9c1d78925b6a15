using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The two formulas of a cubic Bezier curve, shared by the spline movers.</summary>
public sealed class Bezier : Component
{
    /// <summary>The point of the curve at t, clamped into [0, 1].</summary>
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return (MathF.Pow(u, 3f) * p0) + (u * u * 3f * t * p1) + (t * t * (u * 3f) * p2) + (MathF.Pow(t, 3f) * p3);
    }

    /// <summary>The curve's derivative with respect to t, clamped into [0, 1].</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return (3f * u * u * (p1 - p0)) + (6f * u * t * (p2 - p1)) + (3f * t * t * (p3 - p2));
    }
}
