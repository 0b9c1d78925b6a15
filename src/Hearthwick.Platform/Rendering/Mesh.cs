using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Triangles made by the program: positions, normals, texture coordinates, optional vertex colours
/// and indices (three per triangle, counter-clockwise seen from the front). The renderer uploads it
/// once and again whenever <see cref="Version"/> moves; content meshes are shared between scenes and
/// games, so they are made read-only when cached.
/// </summary>
public sealed class Mesh
{
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[]? colors;
    private int[] indices = [];

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        Name = name;
        SetData(positions, normals, uvs, indices, colors);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Per-vertex colours multiplied with the material colour; empty when the mesh has none.</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public bool HasColors => colors is not null;

    public ReadOnlySpan<int> Indices => indices;

    public int VertexCount => positions.Length;

    public int TriangleCount => indices.Length / 3;

    /// <summary>Box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Moves on every change of the data, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// The same shape in fewer triangles, drawn in this one's place where the sphere round this
    /// mesh's box is less than <see cref="CoarserBelowPixels"/> pixels in radius on the picture:
    /// a small thing far off shows no more of its curve than its plainer mesh has.
    /// </summary>
    public Mesh? Coarser { get; private set; }

    public float CoarserBelowPixels { get; private set; }

    /// <summary>Gives the mesh a plainer stand-in for small sizes on screen (see <see cref="Coarser"/>).</summary>
    public Mesh WithCoarser(Mesh coarser, float belowPixels)
    {
        if (IsReadOnly)
            throw new InvalidOperationException($"Mesh '{Name}' is shared content and cannot be changed; build a new one.");
        if (ReferenceEquals(coarser, this) || belowPixels <= 0f)
            throw new ArgumentException($"Mesh '{Name}': a coarser mesh is another mesh, used below a size above zero.");
        Coarser = coarser;
        CoarserBelowPixels = belowPixels;
        return this;
    }

    /// <summary>Replaces the whole data; checks that the arrays agree and every index names a vertex.</summary>
    public void SetData(Vector3[] newPositions, Vector3[] newNormals, Vector2[] newUvs, int[] newIndices, Color[]? newColors = null)
    {
        if (IsReadOnly)
            throw new InvalidOperationException($"Mesh '{Name}' is shared content and cannot be changed; build a new one.");
        var count = newPositions.Length;
        if (newNormals.Length != count || newUvs.Length != count || (newColors is not null && newColors.Length != count))
            throw new ArgumentException($"Mesh '{Name}': normals, texture coordinates and colours need one entry per position ({count}).");
        if (newIndices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{Name}': {newIndices.Length} indices do not make whole triangles.");
        foreach (var index in newIndices)
        {
            if ((uint)index >= (uint)count)
                throw new ArgumentException($"Mesh '{Name}': index {index} names no vertex (there are {count}).");
        }

        positions = newPositions;
        normals = newNormals;
        uvs = newUvs;
        indices = newIndices;
        colors = newColors;
        Bounds = Measure(newPositions);
        Version++;
    }

    /// <summary>Freezes the mesh; content caches do this before handing a mesh to any scene.</summary>
    public Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        Coarser?.MakeReadOnly();
        return this;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private static Bounds Measure(Vector3[] points)
    {
        if (points.Length == 0)
            return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return Bounds.FromMinMax(min, max);
    }
}
