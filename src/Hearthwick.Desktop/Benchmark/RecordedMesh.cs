namespace Hearthwick.Desktop;

/// <summary>A mesh of a recorded frame, copied off the card's upload so a replay can upload its own.</summary>
internal sealed class RecordedMesh
{
    public required float[] Vertices { get; init; }

    public required float[] Normals { get; init; }

    public required float[] TexCoords { get; init; }

    public byte[]? Colors { get; init; }

    public ushort[]? Indices { get; init; }

    public required int VertexCount { get; init; }

    public required int TriangleCount { get; init; }
}
