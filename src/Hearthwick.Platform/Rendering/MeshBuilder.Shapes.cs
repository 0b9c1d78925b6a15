using System.Numerics;

namespace Hearthwick.Platform;

public sealed partial class MeshBuilder
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>A box with flat faces.</summary>
    public MeshBuilder AddBox(Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var centre = n * h;
            var hu = u * h;
            var hv = v * h;
            var a = AddVertex(centre - hu - hv, n, new Vector2(0, 0));
            var b = AddVertex(centre + hu - hv, n, new Vector2(1, 0));
            var c = AddVertex(centre + hu + hv, n, new Vector2(1, 1));
            var d = AddVertex(centre - hu + hv, n, new Vector2(0, 1));
            AddQuad(a, b, c, d);
        }

        return this;
    }

    /// <summary>A sphere of latitude rings and longitude segments.</summary>
    public MeshBuilder AddSphere(float radius, int segments = 24, int rings = 16) => AddCapsuleBody(radius, 0f, segments, rings, Vector3.One);

    /// <summary>A sphere squashed or stretched per axis (a head, a belly, a loaf).</summary>
    public MeshBuilder AddEllipsoid(Vector3 radii, int segments = 24, int rings = 16) => AddCapsuleBody(1f, 0f, segments, rings, radii);

    /// <summary>A capsule standing on y: total height includes both round ends.</summary>
    public MeshBuilder AddCapsule(float radius, float height, int segments = 20, int rings = 12) =>
        AddCapsuleBody(radius, MathF.Max(0f, height - 2f * radius), segments, rings + (rings & 1), Vector3.One);

    /// <summary>A cylinder standing on y, with both caps.</summary>
    public MeshBuilder AddCylinder(float radius, float height, int segments = 24) => AddFrustum(radius, radius, height, segments);

    /// <summary>A cone standing on y, its point at the top.</summary>
    public MeshBuilder AddCone(float radius, float height, int segments = 24) => AddFrustum(radius, 0f, height, segments);

    /// <summary>A cut cone standing on y (a lampshade, a cup, a bucket).</summary>
    public MeshBuilder AddFrustum(float bottomRadius, float topRadius, float height, int segments = 24)
    {
        var h = height * 0.5f;
        var slope = (bottomRadius - topRadius) / height;
        AddGrid(segments, 1, (u, v) =>
        {
            var angle = u * Tau;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var radius = bottomRadius + (topRadius - bottomRadius) * v;
            var normal = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            return (dir * radius + new Vector3(0f, -h + height * v, 0f), normal);
        });
        if (bottomRadius > 0f)
            AddDisc(bottomRadius, -h, -Vector3.UnitY, segments);
        if (topRadius > 0f)
            AddDisc(topRadius, h, Vector3.UnitY, segments);
        return this;
    }

    /// <summary>A flat plane on xz facing up.</summary>
    public MeshBuilder AddPlane(float width, float depth, int divisions = 1)
    {
        AddGrid(divisions, divisions, (u, v) => (new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY));
        return this;
    }

    /// <summary>A ring lying on xz: major radius to the tube's centre, minor radius of the tube.</summary>
    public MeshBuilder AddTorus(float majorRadius, float minorRadius, int segments = 32, int sides = 16)
    {
        AddGrid(segments, sides, (u, v) =>
        {
            var a = u * Tau;
            var b = v * Tau;
            var around = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var normal = around * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
            return (around * majorRadius + normal * minorRadius, normal);
        });
        return this;
    }

    /// <summary>
    /// A box whose edges and corners are rounded with the given radius, each rounded edge in
    /// roundSegments steps: a flat quad a face, a strip an edge and a patch of roundSegments
    /// squared triangles a corner, the fewest triangles that meet without cracks.
    /// </summary>
    public MeshBuilder AddRoundedBox(Vector3 size, float radius, int roundSegments = 2)
    {
        var h = size * 0.5f;
        radius = RimOf(size, radius);
        if (radius <= 0f || roundSegments < 1)
            return AddBox(size);
        var inner = h - new Vector3(radius);
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        Span<float> signs = [-1f, 1f];
        for (var a = 0; a < 3; a++)
        {
            var n = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            foreach (var side in signs)
            {
                var face = n * side;
                AddQuad(
                    RimVertex(inner, radius, h, face * inner - u * inner - v * inner, face),
                    RimVertex(inner, radius, h, face * inner + u * inner - v * inner, face),
                    RimVertex(inner, radius, h, face * inner + u * inner + v * inner, face),
                    RimVertex(inner, radius, h, face * inner - u * inner + v * inner, face));
                // The edge from this face round to the next axis's face, at both ends of the third axis.
                foreach (var turn in signs)
                    AddRoundedEdge(inner, radius, h, face, u * turn, v, roundSegments);
            }
        }

        foreach (var x in signs)
        {
            foreach (var y in signs)
            {
                foreach (var z in signs)
                    AddRoundedCorner(inner, radius, h, new Vector3(x, y, z), roundSegments);
            }
        }

        return this;
    }

    /// <summary>The rounding a box of that size can have: at most half its thinnest side.</summary>
    private static float RimOf(Vector3 size, float radius) => Math.Clamp(radius, 0f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.5f);

    /// <summary>The strip round the edge between the faces facing from and to, running along the third axis.</summary>
    private void AddRoundedEdge(Vector3 inner, float radius, Vector3 half, Vector3 from, Vector3 to, Vector3 along, int steps)
    {
        var spine = from * inner + to * inner;
        var first = VertexCount;
        for (var i = 0; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(i / (float)steps * MathF.PI * 0.5f);
            var normal = from * cos + to * sin;
            RimVertex(inner, radius, half, spine - along * inner, normal);
            RimVertex(inner, radius, half, spine + along * inner, normal);
        }

        for (var i = 0; i < steps; i++)
            AddQuad(first + 2 * i, first + 2 * i + 1, first + 2 * i + 3, first + 2 * i + 2);
    }

    /// <summary>
    /// The eighth of a sphere at a corner, cut into roundSegments squared triangles. Its rim steps
    /// by equal angles, as the edges' strips do, so the two meet at the same points.
    /// </summary>
    private void AddRoundedCorner(Vector3 inner, float radius, Vector3 half, Vector3 corner, int steps)
    {
        var centre = corner * inner;
        var rows = new int[steps + 1][];
        for (var i = 0; i <= steps; i++)
        {
            rows[i] = new int[steps - i + 1];
            for (var j = 0; j <= steps - i; j++)
            {
                var k = steps - i - j;
                var direction = new Vector3(MathF.Sin(MathF.PI * 0.5f * i / steps), MathF.Sin(MathF.PI * 0.5f * j / steps), MathF.Sin(MathF.PI * 0.5f * k / steps));
                rows[i][j] = RimVertex(inner, radius, half, centre, Vector3.Normalize(direction) * corner);
            }
        }

        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps - i; j++)
            {
                AddTriangle(rows[i][j], rows[i + 1][j], rows[i][j + 1]);
                if (j + 1 < steps - i)
                    AddTriangle(rows[i + 1][j], rows[i + 1][j + 1], rows[i][j + 1]);
            }
        }
    }

    /// <summary>A vertex a radius out from a point of the inner box, mapped flat onto the face its normal leans to most.</summary>
    private int RimVertex(Vector3 inner, float radius, Vector3 half, Vector3 core, Vector3 normal)
    {
        var position = core + normal * radius;
        var lean = Vector3.Abs(normal);
        var onX = lean.X >= lean.Y && lean.X >= lean.Z;
        var onY = !onX && lean.Y >= lean.Z;
        var uv = onX ? new Vector2(position.Y / half.Y, position.Z / half.Z)
            : onY ? new Vector2(position.X / half.X, position.Z / half.Z)
            : new Vector2(position.X / half.X, position.Y / half.Y);
        return AddVertex(position, normal, (uv + Vector2.One) * 0.5f);
    }

    private MeshBuilder AddCapsuleBody(float radius, float middle, int segments, int rings, Vector3 stretch)
    {
        if (middle <= 0f)
        {
            AddSpherePart(radius, 0f, MathF.PI, 0f, segments, rings, stretch);
            return this;
        }

        // Two half spheres pulled apart, joined by an open tube, so the straight part stays straight.
        var half = middle * 0.5f;
        AddSpherePart(radius, 0f, MathF.PI * 0.5f, half, segments, rings / 2, stretch);
        AddSpherePart(radius, MathF.PI * 0.5f, MathF.PI, -half, segments, rings / 2, stretch);
        AddTube(radius, middle, segments);
        return this;
    }

    private void AddSpherePart(float radius, float fromPolar, float toPolar, float shift, int segments, int rings, Vector3 stretch)
    {
        var stretchNormal = new Vector3(1f / stretch.X, 1f / stretch.Y, 1f / stretch.Z);
        AddGrid(segments, Math.Max(1, rings), (u, v) =>
        {
            var angle = u * Tau;
            var polar = fromPolar + (toPolar - fromPolar) * v;
            var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(angle), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(angle));
            return (unit * radius * stretch + new Vector3(0f, shift, 0f), Vector3.Normalize(unit * stretchNormal));
        });
    }

    private void AddTube(float radius, float height, int segments)
    {
        var h = height * 0.5f;
        AddGrid(segments, 1, (u, v) =>
        {
            var angle = u * Tau;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            return (dir * radius + new Vector3(0f, -h + height * v, 0f), dir);
        });
    }

    private void AddDisc(float radius, float y, Vector3 normal, int segments)
    {
        var centre = AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var angle = i / (float)segments * Tau;
            var (sin, cos) = MathF.SinCos(angle);
            AddVertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }

        for (var i = 0; i < segments; i++)
            AddTriangle(centre, first + i, first + i + 1);
    }
}
