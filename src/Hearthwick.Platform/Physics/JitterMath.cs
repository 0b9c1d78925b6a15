/*
 * Bridges System.Numerics, whose matrices act on row vectors, and Jitter2, whose matrices act on
 * column vectors. The physics world also uses its two matrix tests: the determinant rejects
 * flattened shapes, and the comparison tells when a shape must be rebuilt.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Hearthwick.Platform;

/// <summary>Conversions between the game's vectors and the physics engine's.</summary>
internal static class JitterMath
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToVector(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Normalized so rounding in the engine's orientation does not reach the transforms.
    /// </summary>
    public static Quaternion ToQuaternion(JQuaternion q) => Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W));

    public static Bounds ToBounds(JBoundingBox box) => Bounds.FromMinMax(ToVector(box.Min), ToVector(box.Max));

    /// <summary>The linear part of a row-vector matrix, as the engine's column-vector matrix.</summary>
    public static JMatrix LinearPart(in Matrix4x4 m) =>
        new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    /// <summary>
    /// Signed volume factor: scales 2, 3 and 4 give 24, one mirrored axis makes it negative, a zero
    /// scale gives 0.
    /// </summary>
    public static float LinearDeterminant(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32)
        - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31)
        + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);

    /// <summary>
    /// Absolute difference per element, translation included; the fourth column is not compared. A
    /// NaN gives false.
    /// </summary>
    public static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b, float tolerance = 1e-5f) =>
        MathF.Abs(a.M11 - b.M11) <= tolerance && MathF.Abs(a.M12 - b.M12) <= tolerance && MathF.Abs(a.M13 - b.M13) <= tolerance
        && MathF.Abs(a.M21 - b.M21) <= tolerance && MathF.Abs(a.M22 - b.M22) <= tolerance && MathF.Abs(a.M23 - b.M23) <= tolerance
        && MathF.Abs(a.M31 - b.M31) <= tolerance && MathF.Abs(a.M32 - b.M32) <= tolerance && MathF.Abs(a.M33 - b.M33) <= tolerance
        && MathF.Abs(a.M41 - b.M41) <= tolerance && MathF.Abs(a.M42 - b.M42) <= tolerance && MathF.Abs(a.M43 - b.M43) <= tolerance;
}
