namespace Hearthwick.Desktop;

/// <summary>
/// One frame as raylib saw it: every draw call in order with its meshes, matrices, colours,
/// textures and the lit shader's uniforms, so a bare raylib loop can draw the same frame again.
/// </summary>
internal sealed class FrameRecording
{
    public List<FrameCommand> Commands { get; } = [];

    public List<RecordedMesh> Meshes { get; } = [];

    /// <summary>The window's size when the frame was drawn.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The 3D picture's size against the window's (the smoothing pass scales it up).</summary>
    public float RenderScale { get; set; } = 1f;

    public int Triangles { get; set; }

    /// <summary>True when the frame's 3D picture went through the edge-smoothing pass.</summary>
    public bool Smoothed { get; set; }

    public int Draws { get; set; }
}
