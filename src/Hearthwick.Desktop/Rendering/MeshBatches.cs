using System.Numerics;
using Raylib_cs;
using GameMesh = Hearthwick.Platform.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Hearthwick.Desktop;

/// <summary>
/// Small opaque meshes drawn together: a person or a toy is a dozen parts of a hundred triangles,
/// and a software renderer pays for every draw's set-up and every vertex it shades on one thread.
/// Parts that share a surface (texture, emission, lit or not) are placed in the world on the
/// processor, their colour written into their vertices, and drawn as one mesh. Each batch of a
/// frame fills a buffer of its own, so no buffer is written while a draw that reads it waits.
/// </summary>
internal sealed unsafe class MeshBatches : IDisposable
{
    /// <summary>Meshes of up to this many vertices are batched; bigger ones are drawn as they are.</summary>
    public const int SmallVertices = 1024;

    private const int Capacity = 8192;
    private const int TriangleCapacity = Capacity * 2;

    private static readonly Color White = new(255, 255, 255, 255);

    private readonly List<Part> parts = new(512);
    private readonly List<Buffer> buffers = [];
    private readonly Comparison<Part> bySurface = static (a, b) => a.Surface.CompareTo(b.Surface) is var c and not 0 ? c : a.Order.CompareTo(b.Order);
    private int used;

    /// <summary>
    /// A part to draw this pass: the game's mesh and its upload (GL space), its GL model matrix and
    /// colour, and its place in the scene's list. Parts keep that order in their batch, whatever
    /// the camera does, so a part that did not move is found where it was and not written again.
    /// </summary>
    public void Add(GameMesh source, RayMesh mesh, in Matrix4x4 glModel, Color color, in BatchSurface surface, int order) =>
        parts.Add(new Part(source, source.Version, mesh, glModel, color, surface, order));

    /// <summary>
    /// Draws every part added since the last call: a mesh for each surface (or each full buffer),
    /// and a part alone on its surface (a glow of its own) as it is, with its own matrix and colour.
    /// </summary>
    public void Draw(Action<RayMesh, Matrix4x4, Color, BatchSurface> draw)
    {
        if (parts.Count == 0)
            return;
        parts.Sort(bySurface);
        var start = 0;
        while (start < parts.Count)
        {
            var surface = parts[start].Surface;
            var end = start;
            var vertices = 0;
            var triangles = 0;
            while (end < parts.Count && parts[end].Surface.Equals(surface)
                && vertices + parts[end].Mesh.VertexCount <= Capacity && triangles + parts[end].Mesh.TriangleCount <= TriangleCapacity)
            {
                vertices += parts[end].Mesh.VertexCount;
                triangles += parts[end].Mesh.TriangleCount;
                end++;
            }

            if (end - start == 1)
                draw(parts[start].Mesh, parts[start].Model, parts[start].Color, surface);
            else
                draw(Fill(Next(), start, end), Matrix4x4.Identity, White, surface);
            start = end;
        }

        parts.Clear();
    }

    /// <summary>Once a frame, after every camera: the buffers are free to fill again.</summary>
    public void EndFrame() => used = 0;

    public void Dispose()
    {
        foreach (var buffer in buffers)
            Raylib.UnloadMesh(buffer.Mesh);
        buffers.Clear();
    }

    private Buffer Next()
    {
        if (used == buffers.Count)
            buffers.Add(new Buffer());
        return buffers[used++];
    }

    /// <summary>Parts start to end into the buffer; a part where it was last frame, in the same place of the same buffer, is there already.</summary>
    private RayMesh Fill(Buffer buffer, int start, int end)
    {
        var vertices = 0;
        var triangles = 0;
        var shifted = false;
        var changed = false;
        for (var i = start; i < end; i++)
        {
            var part = parts[i];
            var slot = i - start;
            var same = !shifted && buffer.Holds(slot, part);
            shifted |= !same && !buffer.HoldsMesh(slot, part);
            if (!same)
            {
                Place(buffer.Mesh, part, vertices, triangles);
                buffer.Remember(slot, part);
                changed = true;
            }

            vertices += part.Mesh.VertexCount;
            triangles += part.Mesh.TriangleCount;
        }

        changed |= buffer.Forget(end - start);
        return buffer.Upload(vertices, triangles, changed);
    }

    private static void Place(RayMesh target, in Part part, int firstVertex, int firstTriangle)
    {
        var source = part.Mesh;
        var row = Matrix4x4.Transpose(part.Model);
        // Normals go through the inverse transpose, as the shader's normal matrix does; it normalises them.
        Matrix4x4.Invert(row, out var inverse);
        var normalRow = Matrix4x4.Transpose(inverse);
        var positions = (Vector3*)source.Vertices;
        var normals = (Vector3*)source.Normals;
        var placed = (Vector3*)target.Vertices + firstVertex;
        var turned = (Vector3*)target.Normals + firstVertex;
        var count = source.VertexCount;
        for (var i = 0; i < count; i++)
        {
            placed[i] = Vector3.Transform(positions[i], row);
            turned[i] = Vector3.TransformNormal(normals[i], normalRow);
        }

        new Span<float>(source.TexCoords, count * 2).CopyTo(new Span<float>(target.TexCoords + (firstVertex * 2), count * 2));
        // The surface's colour times the mesh's own vertex colours, as the shader would multiply them.
        var colors = (Color*)target.Colors + firstVertex;
        var c = part.Color;
        if (source.Colors is null)
        {
            new Span<Color>(colors, count).Fill(c);
        }
        else
        {
            var own = (Color*)source.Colors;
            for (var i = 0; i < count; i++)
                colors[i] = new Color(Multiply(own[i].R, c.R), Multiply(own[i].G, c.G), Multiply(own[i].B, c.B), Multiply(own[i].A, c.A));
        }

        var indices = target.Indices + (firstTriangle * 3);
        var from = source.Indices;
        for (var i = 0; i < source.TriangleCount * 3; i++)
            indices[i] = (ushort)(from[i] + firstVertex);
    }

    private static byte Multiply(byte a, byte b) => (byte)(((a * b) + 127) / 255);

    /// <summary>A part waiting to be placed, with its place in the scene's list.</summary>
    private readonly record struct Part(GameMesh Source, int Version, RayMesh Mesh, Matrix4x4 Model, Color Color, BatchSurface Surface, int Order);

    /// <summary>One frame's batch: room for <see cref="Capacity"/> vertices, on the card and in memory, and what it was last filled with.</summary>
    private sealed class Buffer
    {
        private readonly List<Part> held = new(256);

        public RayMesh Mesh;

        public Buffer()
        {
            Mesh = new RayMesh
            {
                VertexCount = Capacity,
                TriangleCount = TriangleCapacity,
                Vertices = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(Capacity * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(Capacity * 2 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(Capacity * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(TriangleCapacity * 3 * sizeof(ushort))),
            };
            Raylib.UploadMesh(ref Mesh, true);
        }

        /// <summary>True when the slot holds this very part, placed and coloured as it is now.</summary>
        public bool Holds(int slot, in Part part)
        {
            if (slot >= held.Count)
                return false;
            var was = held[slot];
            return SameMesh(was, part) && was.Model == part.Model && was.Color.R == part.Color.R && was.Color.G == part.Color.G
                && was.Color.B == part.Color.B && was.Color.A == part.Color.A;
        }

        /// <summary>True when the slot holds the same mesh, so the parts after it keep their places in the buffer.</summary>
        public bool HoldsMesh(int slot, in Part part) => slot < held.Count && SameMesh(held[slot], part);

        private static bool SameMesh(in Part a, in Part b) => ReferenceEquals(a.Source, b.Source) && a.Version == b.Version;

        public void Remember(int slot, in Part part)
        {
            if (slot < held.Count)
                held[slot] = part;
            else
                held.Add(part);
        }

        /// <summary>Drops the slots past the parts of this frame; true when there were any.</summary>
        public bool Forget(int count)
        {
            if (held.Count <= count)
                return false;
            held.RemoveRange(count, held.Count - count);
            return true;
        }

        /// <summary>The first vertices and triangles onto the card when they changed; the mesh to draw them with.</summary>
        public RayMesh Upload(int vertices, int triangles, bool changed)
        {
            var drawn = Mesh;
            drawn.VertexCount = vertices;
            drawn.TriangleCount = triangles;
            if (!changed)
                return drawn;
            Raylib.UpdateMeshBuffer(Mesh, RayMesh.VboIdIndexVertices, Mesh.Vertices, vertices * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(Mesh, RayMesh.VboIdIndexNormals, Mesh.Normals, vertices * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(Mesh, RayMesh.VboIdIndexTexCoords, Mesh.TexCoords, vertices * 2 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(Mesh, RayMesh.VboIdIndexColors, Mesh.Colors, vertices * 4, 0);
            Raylib.UpdateMeshBuffer(Mesh, RayMesh.VboIdIndexIndices, Mesh.Indices, triangles * 3 * sizeof(ushort), 0);
            return drawn;
        }
    }
}
