using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Gathers vertices and triangles into a <see cref="Mesh"/>. Shapes are added at the current
/// placement (<see cref="At"/>) and tint (<see cref="Tint"/>), so a prop can be assembled from
/// several primitives into one mesh with vertex colours. Sizes are metres; shapes are centred on
/// their origin unless said otherwise.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private Color tint = Color.White;
    private bool tinted;

    public int VertexCount => positions.Count;

    /// <summary>Places the shapes added next: a local-to-mesh matrix.</summary>
    public MeshBuilder At(Matrix4x4 matrix)
    {
        placement = matrix;
        normalPlacement = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        return this;
    }

    /// <summary>Places the shapes added next at a position, turned by Euler degrees (applied z, x, y), scaled.</summary>
    public MeshBuilder At(Vector3 position, Vector3? eulerDegrees = null, Vector3? scale = null)
    {
        var e = (eulerDegrees ?? Vector3.Zero) * (MathF.PI / 180f);
        var rotation = Quaternion.CreateFromYawPitchRoll(e.Y, e.X, e.Z);
        return At(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));
    }

    /// <summary>Vertex colour of the shapes added next; a tinted mesh carries colours for every vertex.</summary>
    public MeshBuilder Tint(Color color)
    {
        tint = color;
        tinted = true;
        return this;
    }

    /// <summary>Adds a vertex at the current placement and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(Vector3.Transform(position, placement));
        var n = Vector3.TransformNormal(normal, normalPlacement);
        normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        uvs.Add(uv);
        colors.Add(tint);
        return positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle, ordering its corners so its front faces the way its vertex normals point:
    /// primitives never have to work their winding out by hand. A triangle of no area is dropped.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f)
            return;
        var along = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, along) < 0f)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four corners given around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A grid of (columns + 1) x (rows + 1) vertices from a surface function, joined by quads.</summary>
    private void AddGrid(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> surface)
    {
        var first = positions.Count;
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= columns; c++)
            {
                var u = c / (float)columns;
                var v = r / (float)rows;
                var (p, n) = surface(u, v);
                AddVertex(p, n, new Vector2(u, v));
            }
        }

        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = first + r * (columns + 1) + c;
                AddQuad(i, i + 1, i + columns + 2, i + columns + 1);
            }
        }
    }

    public Mesh Build(string name) =>
        new(name, [.. positions], [.. normals], [.. uvs], [.. indices], tinted ? [.. colors] : null);
}
