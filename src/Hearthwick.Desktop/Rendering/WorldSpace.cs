using System.Numerics;

namespace Hearthwick.Desktop;

/// <summary>
/// The game's world is left-handed (x right, y up, z forward); GL is right-handed. Mirroring z
/// everywhere (points, directions, whole matrices) keeps the picture the same, and a mesh wound
/// clockwise seen from the front in the game is wound counter-clockwise in GL, GL's front face.
/// Matrices leave here transposed, as raylib reads them.
/// </summary>
internal static class WorldSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// <summary>A game object-to-world matrix (row-vector form) as the GL model matrix raylib wants.</summary>
    public static Matrix4x4 ModelToGl(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(Mirror * localToWorld * Mirror);

    /// <summary>The GL view matrix of a camera at the point looking along forward with that up, in game space.</summary>
    public static Matrix4x4 View(Vector3 position, Vector3 forward, Vector3 up)
    {
        var eye = ToGl(position);
        return Matrix4x4.Transpose(Matrix4x4.CreateLookAt(eye, eye + ToGl(forward), ToGl(up)));
    }

    /// <summary>A GL perspective projection (depth -1 to 1) from a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
        return Matrix4x4.Transpose(projection);
    }

    /// <summary>A GL orthographic projection showing size world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var right = size * aspect;
        return new Matrix4x4(
            1f / right, 0, 0, 0,
            0, 1f / size, 0, 0,
            0, 0, -2f / (far - near), -(far + near) / (far - near),
            0, 0, 0, 1);
    }

    /// <summary>
    /// Whether any of a sphere (GL space) lies inside the view of a GL projection times view
    /// matrix: outside all six of its sides' planes when false.
    /// </summary>
    public static bool SphereInView(in Matrix4x4 projectionView, Vector3 centre, float radius)
    {
        var m = projectionView;
        var w = new Vector4(m.M41, m.M42, m.M43, m.M44);
        var x = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var y = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var z = new Vector4(m.M31, m.M32, m.M33, m.M34);
        return Inside(w + x, centre, radius) && Inside(w - x, centre, radius)
            && Inside(w + y, centre, radius) && Inside(w - y, centre, radius)
            && Inside(w + z, centre, radius) && Inside(w - z, centre, radius);
    }

    private static bool Inside(Vector4 plane, Vector3 centre, float radius)
    {
        var normal = new Vector3(plane.X, plane.Y, plane.Z);
        return Vector3.Dot(normal, centre) + plane.W >= -radius * normal.Length();
    }
}
