/*
 * Passes draw and state calls on to raylib and, between BeginRecording and EndRecording, appends a
 * matching command to the current FrameRecording. Commands are kept in call order, so state
 * changes stay in place among the draws they affect. Meshes are copied once into the recording and
 * then referred to by index; textures are kept only as handles. With no recording, the same calls
 * just draw.
 */
using System.Numerics;
using Raylib_cs;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace Hearthwick.Desktop;

/// <summary>
/// The renderer's raylib draw calls in one place. Each call draws; while a recording is asked
/// for, it is also written into it, so the benchmark's bare loop can replay the very same frame.
/// </summary>
internal sealed unsafe class DrawCalls
{
    /// <summary>
    /// Maps a mesh's vertex array id to its place in the current recording's mesh list.
    /// </summary>
    private readonly Dictionary<uint, int> recordedMeshes = [];

    /// <summary>The frame being recorded, or null (the usual case: nothing is kept).</summary>
    public FrameRecording? Recording { get; private set; }

    /// <summary>
    /// The map is emptied because its indices belong to the previous recording's mesh list; kept,
    /// they would point at meshes the new one lacks. Calling this during a recording drops the
    /// unfinished one.
    /// </summary>
    public void BeginRecording(int width, int height, float renderScale)
    {
        recordedMeshes.Clear();
        Recording = new FrameRecording { Width = width, Height = height, RenderScale = renderScale };
    }

    /// <summary>
    /// Hands the recording over and stops writing to it; gives null when none was begun.
    /// </summary>
    public FrameRecording? EndRecording()
    {
        var done = Recording;
        Recording = null;
        return done;
    }

    public void ClearWindow(Color background)
    {
        Raylib.ClearBackground(background);
        Add(new FrameCommand { Kind = FrameCommandKind.ClearWindow, Color = background });
    }

    /// <summary>
    /// Raylib gathers quads and shapes into a batch, while meshes are drawn at once. Flushing sends
    /// the waiting batch, so it is drawn before what follows and under the state set so far.
    /// </summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        Add(new FrameCommand { Kind = FrameCommandKind.Flush });
    }

    /// <summary>
    /// Switching does not send the waiting batch: shapes already gathered are drawn with the new
    /// setting unless Flush comes first. The same holds for DepthMask.
    /// </summary>
    public void DepthTest(bool on)
    {
        if (on)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        Add(new FrameCommand { Kind = FrameCommandKind.DepthTest, I0 = on ? 1 : 0 });
    }

    public void DepthMask(bool on)
    {
        if (on)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        Add(new FrameCommand { Kind = FrameCommandKind.DepthMask, I0 = on ? 1 : 0 });
    }

    /// <summary>A uniform of the lit shader, recorded by its number in <see cref="LitShader.UniformNames"/>.</summary>
    public void Uniform(Shader shader, int location, int number, Vector3 value)
    {
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
        // The uniform's number is kept, not its location, since a location is only valid in the
        // shader program it was asked from.
        Add(new FrameCommand { Kind = FrameCommandKind.Uniform, I0 = number, I1 = (int)ShaderUniformDataType.Vec3, V0 = new Vector4(value, 0f) });
    }

    public void Uniform(Shader shader, int location, int number, float value)
    {
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
        Add(new FrameCommand { Kind = FrameCommandKind.Uniform, I0 = number, I1 = (int)ShaderUniformDataType.Float, V0 = new Vector4(value, 0f, 0f, 0f) });
    }

    public void Uniform(Shader shader, int location, int number, int value)
    {
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Int);
        // Whole numbers go in I2 rather than in V0 like the floats, so they are kept exactly; I1
        // tells which field to read.
        Add(new FrameCommand { Kind = FrameCommandKind.Uniform, I0 = number, I1 = (int)ShaderUniformDataType.Int, I2 = value });
    }

    /// <summary>Marks that the lit shader built for this many lights draws from here.</summary>
    public void LitVariant(int directional, int point) => Add(new FrameCommand { Kind = FrameCommandKind.LitVariant, I0 = directional, I1 = point });

    public void Mesh(RayMesh mesh, RayMaterial material, Matrix4x4 model)
    {
        Raylib.DrawMesh(mesh, material, model);
        // Leaves before the material is read and the mesh looked up, as MeshIndex needs a
        // recording.
        if (Recording is null)
            return;
        var albedo = material.Maps[(int)MaterialMapIndex.Albedo];
        // These totals count mesh draws only, not quads, shapes or billboards.
        Recording.Draws++;
        Recording.Triangles += mesh.TriangleCount;
        // Of the material, only the albedo map's colour and texture are kept.
        Add(new FrameCommand { Kind = FrameCommandKind.Mesh, I0 = MeshIndex(mesh), Color = albedo.Color, Texture = albedo.Texture, M0 = model });
    }

    public void Quad(Texture2D texture, Rectangle source, Rectangle target, Color tint) => Quad(texture, source, target, Vector2.Zero, 0f, tint);

    public void Quad(Texture2D texture, Rectangle source, Rectangle target, Vector2 origin, float degrees, Color tint)
    {
        Raylib.DrawTexturePro(texture, source, target, origin, degrees, tint);
        Add(new FrameCommand { Kind = FrameCommandKind.Quad, Texture = texture, V0 = Box(source), V1 = Box(target), Origin = origin, F0 = degrees, Color = tint });
    }

    /// <summary>
    /// The target's x and y say where the origin point lands, and the turn is around it: a target
    /// of (100, 50, 40, 20) with origin (20, 10) is centred on (100, 50).
    /// </summary>
    public void TurnedRectangle(Rectangle target, Vector2 origin, float degrees, Color tint)
    {
        Raylib.DrawRectanglePro(target, origin, degrees, tint);
        Add(new FrameCommand { Kind = FrameCommandKind.TurnedRectangle, V1 = Box(target), Origin = origin, F0 = degrees, Color = tint });
    }

    public void Rectangle(Rectangle target, Color tint)
    {
        Raylib.DrawRectangleRec(target, tint);
        Add(new FrameCommand { Kind = FrameCommandKind.Rectangle, V1 = Box(target), Color = tint });
    }

    public void RoundedRectangle(Rectangle target, float roundness, int segments, Color tint)
    {
        Raylib.DrawRectangleRounded(target, roundness, segments, tint);
        Add(new FrameCommand { Kind = FrameCommandKind.RoundedRectangle, V1 = Box(target), F0 = roundness, I0 = segments, Color = tint });
    }

    /// <summary>
    /// The angles are in degrees, as raylib takes them, and are kept in F1 and F2 after the radius
    /// in F0.
    /// </summary>
    public void Sector(Vector2 centre, float radius, float from, float to, int segments, Color tint)
    {
        Raylib.DrawCircleSector(centre, radius, from, to, segments, tint);
        Add(new FrameCommand { Kind = FrameCommandKind.Sector, V0 = new Vector4(centre, 0f, 0f), F0 = radius, F1 = from, F2 = to, I0 = segments, Color = tint });
    }

    public void Billboard(Camera3D camera, Texture2D texture, Vector3 position, float size, Color tint)
    {
        Raylib.DrawBillboard(camera, texture, position, size, tint);
        if (Recording is null)
            return;
        // Packs the camera's position, target and up vector into the first three rows of one
        // matrix, so the command needs no camera field. Field of view and projection kind are not
        // kept.
        var eyes = new Matrix4x4(
            camera.Position.X, camera.Position.Y, camera.Position.Z, 0f,
            camera.Target.X, camera.Target.Y, camera.Target.Z, 0f,
            camera.Up.X, camera.Up.Y, camera.Up.Z, 0f,
            0f, 0f, 0f, 1f);
        Add(new FrameCommand { Kind = FrameCommandKind.Billboard, M0 = eyes, Texture = texture, V0 = new Vector4(position, 0f), F0 = size, Color = tint });
    }

    /// <summary>A camera's viewport cleared as asked (0 nothing, 1 depth, 2 colour), then its matrices set.</summary>
    public void CameraBegin(int x, int y, int w, int h, int clear, Color background, Matrix4x4 projection, Matrix4x4 view)
    {
        Viewports.Begin(x, y, w, h, clear, background, projection, view);
        Add(new FrameCommand { Kind = FrameCommandKind.CameraBegin, V0 = new Vector4(x, y, w, h), I0 = clear, Color = background, M0 = projection, M1 = view });
    }

    public void CameraEnd(int framebufferWidth, int framebufferHeight, Matrix4x4 projection, Matrix4x4 view)
    {
        Viewports.End(framebufferWidth, framebufferHeight, projection, view);
        Add(new FrameCommand { Kind = FrameCommandKind.CameraEnd, I0 = framebufferWidth, I1 = framebufferHeight, M0 = projection, M1 = view });
    }

    /// <summary>Marks where the edge-smoothing pass ran in the frame.</summary>
    public void Smoothed()
    {
        // Nothing is drawn here; the call only leaves a mark and sets the recording's flag.
        if (Recording is null)
            return;
        Recording.Smoothed = true;
        Add(new FrameCommand { Kind = FrameCommandKind.Smooth });
    }

    private void Add(in FrameCommand command) => Recording?.Commands.Add(command);

    /// <summary>
    /// Width goes to Z and height to W.
    /// </summary>
    private static Vector4 Box(Rectangle r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Gives the mesh's index in the recording, copying its data on first sight. Meshes are told
    /// apart by vertex array id, so a mesh drawn again under the same id reuses the first copy,
    /// even if its data has changed since.
    /// </summary>
    private int MeshIndex(RayMesh mesh)
    {
        var recording = Recording!;
        if (recordedMeshes.TryGetValue(mesh.VaoId, out var index))
            return index;
        var count = mesh.VertexCount;
        // The mesh's arrays are native memory, so they are copied to outlive an unload. Positions,
        // normals and texture coordinates must still be in main memory; colours and indices may be
        // absent. For 4 vertices and 2 triangles that is 12, 12 and 8 floats, 16 colour bytes and
        // 6 indices.
        var copy = new RecordedMesh
        {
            VertexCount = count,
            TriangleCount = mesh.TriangleCount,
            Vertices = new ReadOnlySpan<float>(mesh.Vertices, count * 3).ToArray(),
            Normals = new ReadOnlySpan<float>(mesh.Normals, count * 3).ToArray(),
            TexCoords = new ReadOnlySpan<float>(mesh.TexCoords, count * 2).ToArray(),
            Colors = mesh.Colors is null ? null : new ReadOnlySpan<byte>(mesh.Colors, count * 4).ToArray(),
            Indices = mesh.Indices is null ? null : new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3).ToArray(),
        };
        // Read before the copy is added, so the count is the new mesh's own index.
        index = recording.Meshes.Count;
        recording.Meshes.Add(copy);
        recordedMeshes[mesh.VaoId] = index;
        return index;
    }
}
