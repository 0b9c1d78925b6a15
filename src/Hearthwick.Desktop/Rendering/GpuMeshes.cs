using Raylib_cs;
using GameMesh = Hearthwick.Platform.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Hearthwick.Desktop;

/// <summary>
/// The game's meshes on the graphics card: uploaded on first draw and again when a mesh's version
/// moves. Triangles are turned round on the way, because mirroring z turns their winding round
/// too. Meshes not drawn for a while are let go.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int IdleFrames = 600;

    private readonly Dictionary<GameMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private long frame;

    public int Count => entries.Count;

    public RayMesh Get(GameMesh mesh)
    {
        if (entries.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            entry.LastUsed = frame;
            return entry.Uploaded;
        }

        if (entry is not null)
            Raylib.UnloadMesh(entry.Uploaded);
        var uploaded = Upload(mesh);
        entries[mesh] = new Entry { Uploaded = uploaded, Version = mesh.Version, LastUsed = frame };
        return uploaded;
    }

    /// <summary>Called once a frame; lets go of meshes that have not been drawn lately.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IdleFrames != 0)
            return;
        // Removing the entry being visited leaves the walk going, so no list of the idle ones is made.
        foreach (var (mesh, entry) in entries)
        {
            if (frame - entry.LastUsed <= IdleFrames)
                continue;
            Raylib.UnloadMesh(entry.Uploaded);
            entries.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadMesh(entry.Uploaded);
        entries.Clear();
    }

    private static RayMesh Upload(GameMesh source)
    {
        var indexed = source.VertexCount <= ushort.MaxValue;
        var positions = source.Positions;
        var normals = source.Normals;
        var uvs = source.Uvs;
        var colors = source.Colors;
        var triangles = source.Indices;
        var count = indexed ? source.VertexCount : triangles.Length;
        var mesh = new RayMesh
        {
            VertexCount = count,
            TriangleCount = triangles.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        if (source.HasColors)
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : triangles[Turned(i)];
            var p = WorldSpace.ToGl(positions[v]);
            var n = WorldSpace.ToGl(normals[v]);
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[(i * 3) + 1] = n.Y;
            mesh.Normals[(i * 3) + 2] = n.Z;
            mesh.TexCoords[i * 2] = uvs[v].X;
            mesh.TexCoords[(i * 2) + 1] = 1f - uvs[v].Y;
            if (source.HasColors)
            {
                var c = ColorBytes.From(colors[v]);
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[(i * 4) + 1] = c.G;
                mesh.Colors[(i * 4) + 2] = c.B;
                mesh.Colors[(i * 4) + 3] = c.A;
            }
        }

        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles.Length * sizeof(ushort)));
            for (var i = 0; i < triangles.Length; i++)
                mesh.Indices[i] = (ushort)triangles[Turned(i)];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The i-th corner with each triangle's second and third corners swapped.</summary>
    private static int Turned(int i) => (i % 3) switch
    {
        1 => i + 1,
        2 => i - 1,
        _ => i,
    };

    private sealed class Entry
    {
        public RayMesh Uploaded;
        public int Version;
        public long LastUsed;
    }
}
