using System.Numerics;

namespace Hearthwick.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// The flag marks shapes whose normals must also point away from the centre. A torus can't pass
    /// that, since the normals on the inside of its ring point towards the centre.
    /// </summary>
    public static TheoryData<string, bool> Primitives => new()
    {
        { "box", true },
        { "sphere", true },
        { "ellipsoid", true },
        { "cylinder", true },
        { "capsule", true },
        { "cone", true },
        { "rounded box", true },
        { "plane", false },
        { "torus", false },
    };

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(1f, 2f, 3f)),
        "sphere" => MeshBuilder.Sphere(0.5f),
        "ellipsoid" => new MeshBuilder().AddEllipsoid(new Vector3(0.3f, 0.5f, 0.2f)).Build("Ellipsoid"),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f),
        "capsule" => MeshBuilder.Capsule(0.3f, 1.8f),
        "cone" => MeshBuilder.Cone(0.5f, 1f),
        "rounded box" => MeshBuilder.RoundedBox(new Vector3(1f, 0.5f, 2f), 0.1f),
        "plane" => MeshBuilder.Plane(4f, 2f, 3),
        "torus" => MeshBuilder.Torus(1f, 0.25f),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_primitive_has_whole_triangles_facing_the_way_of_unit_normals(string shape, bool convex)
    {
        var mesh = Make(shape);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        Assert.Equal(0, indices.Length % 3);
        foreach (var index in indices)
            Assert.InRange(index, 0, mesh.VertexCount - 1);
        foreach (var n in normals)
            Assert.Equal(1f, n.Length(), 3);

        for (var t = 0; t < indices.Length; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            // The cross product follows the winding of the triangle and its length is twice the
            // area. A zero length therefore means a collapsed triangle, as can arise at the pole
            // of a sphere, and a negative dot product below means a winding that disagrees with
            // the normals.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            Assert.True(face.Length() > 0f, $"{shape}: triangle {t / 3} has no area");
            Assert.True(Vector3.Dot(face, normals[a] + normals[b] + normals[c]) > 0f, $"{shape}: triangle {t / 3} faces against its normals");
        }

        if (convex)
        {
            var centre = mesh.Bounds.Center;
            for (var i = 0; i < positions.Length; i++)
            {
                // A vertex at the centre has no outward direction and is skipped. The small
                // negative limit lets through normals at right angles to the offset.
                if ((positions[i] - centre).LengthSquared() > 1e-6f)
                    Assert.True(Vector3.Dot(normals[i], positions[i] - centre) > -1e-4f, $"{shape}: vertex {i} has an inward normal");
            }
        }
    }

    [Theory]
    [InlineData("box", 1f, 2f, 3f)]
    [InlineData("sphere", 1f, 1f, 1f)]
    [InlineData("capsule", 0.6f, 1.8f, 0.6f)]
    [InlineData("cylinder", 1f, 2f, 1f)]
    [InlineData("rounded box", 1f, 0.5f, 2f)]
    [InlineData("torus", 2.5f, 0.5f, 2.5f)]
    public void A_primitive_fills_the_size_it_was_asked_for(string shape, float x, float y, float z)
    {
        // Sizes are full extents. The capsule's height of 1.8 includes its caps, and the torus
        // measures 2 * (1 + 0.25) = 2.5 across and 2 * 0.25 = 0.5 high.
        var size = Make(shape).Bounds.Size;
        Assert.Equal(x, size.X, 2);
        Assert.Equal(y, size.Y, 2);
        Assert.Equal(z, size.Z, 2);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("rounded box")]
    public void A_closed_primitive_has_no_crack_between_its_parts(string shape)
    {
        // Each side of a triangle, its ends welded by place, is the side of exactly one other.
        var mesh = Make(shape);
        var sides = new Dictionary<(Vector3, Vector3), int>();
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var from = Welded(mesh.Positions[indices[t + e]]);
                var to = Welded(mesh.Positions[indices[t + ((e + 1) % 3)]]);
                // Neighbouring triangles run along a shared side in opposite directions, so the
                // ends are put in order by X, then Y, then Z to give both the same key.
                var key = from.X < to.X || (from.X == to.X && (from.Y < to.Y || (from.Y == to.Y && from.Z < to.Z))) ? (from, to) : (to, from);
                sides[key] = sides.GetValueOrDefault(key) + 1;
            }
        }

        // A count of 1 is an open edge, or crack, and 3 or more means surfaces that overlap.
        var open = sides.Where(side => side.Value != 2).Select(side => $"{side.Key} x{side.Value}").ToList();
        Assert.True(open.Count == 0, $"{shape}: {open.Count} sides not shared by two triangles, such as {string.Join(", ", open.Take(3))}");
    }

    [Fact]
    public void A_rounded_box_keeps_to_a_flat_quad_a_face_and_rounds_its_rims()
    {
        var mesh = MeshBuilder.RoundedBox(new Vector3(1f, 0.5f, 2f), 0.1f, 2);
        // 6 faces of 2 triangles, 12 edges of 2 steps, 8 corners of 4.
        Assert.Equal(6 * 2 + 12 * 2 * 2 + 8 * 4, mesh.TriangleCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            // The core is the box shrunk by the radius: half sizes 0.5, 0.25 and 1 less 0.1.
            // Clamping finds the core point nearest the vertex, which must lie exactly one radius
            // away, in the direction of the normal.
            var core = Vector3.Clamp(p, -new Vector3(0.4f, 0.15f, 0.9f), new Vector3(0.4f, 0.15f, 0.9f));
            Assert.Equal(0.1f, (p - core).Length(), 4);
            Assert.True(Vector3.Distance(Vector3.Normalize(p - core), mesh.Normals[i]) < 1e-4f, $"vertex {i}: normal {mesh.Normals[i]} is not straight out of the rim");
        }
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("capsule")]
    [InlineData("cone")]
    [InlineData("rounded box")]
    [InlineData("torus")]
    public void A_round_primitives_stand_ins_are_plainer_each_step_keep_its_size_and_take_over_only_when_smaller(string shape)
    {
        var mesh = Make(shape);
        Assert.NotNull(mesh.Coarser);
        // Triangle counts and switch sizes are compared with the step before, but bounds with the
        // finest mesh, so small losses can't add up unseen along the chain. The last step has
        // nothing plainer to hand over to, so its switch size is not checked.
        for (var step = mesh; step.Coarser is { } plainer; step = plainer)
        {
            Assert.True(plainer.TriangleCount < step.TriangleCount, $"{shape}: a stand-in of {plainer.TriangleCount} triangles for {step.TriangleCount}");
            Assert.True(plainer.Coarser is null || plainer.CoarserBelowPixels < step.CoarserBelowPixels, $"{shape}: a plainer step must take over at a smaller size");
            var (size, fine) = (plainer.Bounds.Size, mesh.Bounds.Size);
            Assert.True(Vector3.Distance(size, fine) < 0.15f * fine.Length(), $"{shape}: a stand-in of size {size} for {fine}");
        }
    }

    /// <summary>
    /// Rounding to four decimals makes corners that share a place equal as dictionary keys, even
    /// when they are separate vertices with their own normals or differ by a rounding error.
    /// </summary>
    private static Vector3 Welded(Vector3 p) => new(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));

    [Fact]
    public void Shapes_placed_and_tinted_in_one_builder_keep_their_own_colours_and_places()
    {
        // Tint and At hold for the shapes added after them, and a second At replaces the first.
        // The sphere is thus centred at -1 and reaches down to -1.5; were the offsets added up, it
        // would sit at 0.
        var mesh = new MeshBuilder()
            .Tint(Color.Red).At(new Vector3(0f, 1f, 0f)).AddBox(Vector3.One)
            .Tint(Color.Blue).At(new Vector3(0f, -1f, 0f)).AddSphere(0.5f)
            .Build("Pair");

        Assert.True(mesh.HasColors);
        Assert.Equal(-1.5f, mesh.Bounds.Min.Y, 3);
        Assert.Equal(1.5f, mesh.Bounds.Max.Y, 3);
        // The box spans heights 0.5 to 1.5 and the sphere -1.5 to -0.5, so the sign of Y tells
        // which shape a vertex came from.
        for (var i = 0; i < mesh.VertexCount; i++)
            Assert.Equal(mesh.Positions[i].Y > 0f ? Color.Red : Color.Blue, mesh.Colors[i]);
    }

    [Fact]
    public void A_shared_mesh_refuses_changes_and_a_bad_index_is_named()
    {
        var mesh = MeshBuilder.Box(Vector3.One).MakeReadOnly();
        Assert.Throws<InvalidOperationException>(() => mesh.SetData([], [], [], []));

        // With a single vertex only index 0 is valid, and the message has to name the 3 that
        // breaks the rule.
        var error = Assert.Throws<ArgumentException>(() => new Mesh("Broken", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 3]));
        Assert.Contains("index 3", error.Message);
    }
}
