using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// Pieces of a driving course, cheap to draw: the road as one strip mesh along its middle line,
/// walls and hedges as one merged mesh with plain box colliders, gates, coins and start lines.
/// Points are ground points (x, z).
/// </summary>
public static class CourseKit
{
    /// <summary>Height of the walls round a course, metres: well above a toy car's body.</summary>
    public const float WallHeight = 0.7f;

    /// <summary>Thickness of a wall, metres: several times what a car moves in one physics step.</summary>
    public const float WallThickness = 0.5f;

    private static Mesh CoinMesh => ContentCache.Get("mesh:Coin", () => MeshBuilder.Cylinder(0.5f, 1f, 14));

    private static Mesh PostMesh => ContentCache.Get("mesh:GatePost", () => MeshBuilder.Cylinder(0.5f, 1f, 8));

    /// <summary>A flat band of the given width along the points, a little above the grass: one mesh.</summary>
    public static SceneObject Strip(Scene scene, SceneObject? parent, string name, IReadOnlyList<Vector2> points, float width, bool loop, Color color, float y = 0.01f)
    {
        var builder = new MeshBuilder();
        var count = points.Count;
        var first = -1;
        var previous = -1;
        for (var i = 0; i < count; i++)
        {
            var side = Side(points, i, loop) * (width * 0.5f);
            var p = points[i];
            var left = builder.AddVertex(new Vector3(p.X - side.X, 0f, p.Y - side.Y), Vector3.UnitY, new Vector2(0f, i));
            builder.AddVertex(new Vector3(p.X + side.X, 0f, p.Y + side.Y), Vector3.UnitY, new Vector2(1f, i));
            if (previous >= 0)
                builder.AddQuad(previous, previous + 1, left + 1, left);
            else
                first = left;
            previous = left;
        }

        if (loop && count > 2)
            builder.AddQuad(previous, previous + 1, first + 1, first);
        var strip = scene.Create(name, parent).At(0f, y, 0f);
        strip.With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (builder.Build(name), new Material(name, color)));
        return strip;
    }

    /// <summary>Points offset sideways from a middle line: positive to the right of the driving direction.</summary>
    public static Vector2[] Offset(IReadOnlyList<Vector2> points, float by, bool loop)
    {
        var result = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
            result[i] = points[i] + (Side(points, i, loop) * by);
        return result;
    }

    /// <summary>
    /// Walls along a line of points: one merged mesh for the eye, and for the physics one static box
    /// per stretch, a little longer than the stretch so the corners close.
    /// </summary>
    public static SceneObject Walls(Scene scene, SceneObject? parent, string name, IReadOnlyList<Vector2> points, bool loop, Color color, float height = WallHeight)
    {
        var root = scene.Create(name, parent);
        var builder = new MeshBuilder();
        var stretches = loop ? points.Count : points.Count - 1;
        for (var i = 0; i < stretches; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            var along = b - a;
            var length = along.Length() + WallThickness;
            var middle = (a + b) * 0.5f;
            var yaw = MathF.Atan2(along.X, along.Y) * (180f / MathF.PI);
            var size = new Vector3(WallThickness, height, length);
            builder.At(new Vector3(middle.X, height * 0.5f, middle.Y), new Vector3(0f, yaw, 0f)).AddBox(size);
            scene.Create(name + "Stretch" + i, root).At(middle.X, height * 0.5f, middle.Y).Turned(0f, yaw, 0f)
                .With<BoxCollider>(c => c.Size = size);
        }

        root.With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (builder.Build(name), new Material(name, color)));
        return root;
    }

    /// <summary>A glowing arch over the road, facing along the driving direction (yaw, degrees), with a trigger across it.</summary>
    public static SceneObject Gate(Scene scene, SceneObject? parent, string name, Vector2 at, float yaw, float width, Color color)
    {
        var gate = scene.Create(name, parent).At(at.X, 0f, at.Y).Turned(0f, yaw, 0f);
        var glow = new Color(color.R * 0.45f, color.G * 0.45f, color.B * 0.45f);
        foreach (var x in new[] { -width * 0.5f, width * 0.5f })
            Part(gate, "Post", PostMesh, color, V(x, 1.1f, 0f), V(0.22f, 2.2f, 0.22f)).GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = glow;
        Part(gate, "Banner", Shapes.Cube, color, V(0f, 2.15f, 0f), V(width, 0.3f, 0.12f)).GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = glow;
        gate.With<BoxCollider>(c => (c.IsTrigger, c.Center, c.Size) = (true, new Vector3(0f, 1f, 0f), new Vector3(width, 2f, 1.2f)));
        return gate;
    }

    /// <summary>A gold coin standing on the road, turning, that the car's nose picks up.</summary>
    public static SceneObject Coin(Scene scene, SceneObject? parent, string name, Vector2 at)
    {
        var coin = scene.Create(name, parent).At(at.X, 0.55f, at.Y);
        var face = Part(coin, "Face", CoinMesh, ContentColors.Sunny, V(0f, 0f, 0f), V(0.55f, 0.08f, 0.55f), V(90f, 0f, 0f));
        face.GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = new Color(0.35f, 0.25f, 0.05f);
        coin.With<SphereCollider>(c => (c.IsTrigger, c.Radius) = (true, 0.45f));
        coin.With<coinCollect>();
        coin.With<CoinSpin>();
        return coin;
    }

    /// <summary>A line painted across the road (the start line).</summary>
    public static SceneObject Line(Scene scene, SceneObject? parent, string name, Vector2 at, float yaw, float width, Color color)
    {
        var line = scene.Create(name, parent).At(at.X, 0.02f, at.Y).Turned(0f, yaw, 0f);
        line.With<MeshRenderer>(r => (r.Mesh, r.SharedMaterial) = (Shapes.Plane, new Material(name, color)));
        line.Transform.LocalScale = new Vector3(width, 1f, 0.7f);
        return line;
    }

    /// <summary>The unit vector to the right of the driving direction at a point of the line.</summary>
    private static Vector2 Side(IReadOnlyList<Vector2> points, int i, bool loop)
    {
        var count = points.Count;
        var before = i > 0 ? points[i - 1] : loop ? points[count - 1] : points[i];
        var after = i < count - 1 ? points[i + 1] : loop ? points[0] : points[i];
        var along = after - before;
        if (along.LengthSquared() < 1e-8f)
            return Vector2.UnitX;
        along = Vector2.Normalize(along);
        return new Vector2(along.Y, -along.X);
    }
}
