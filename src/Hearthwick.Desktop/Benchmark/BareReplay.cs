/*
 * Replays a recorded frame from GPU resources prepared up front. The constructor uploads the
 * recording's meshes and builds a first shader, so a window with its graphics context must already
 * be open. Frame then walks the commands in order through Replay, which turns each into raylib
 * calls. The commands share state: a shader switch changes lit and material, and the uniforms and
 * meshes after it use them. Textures are used by their recorded handles, so they must stay loaded
 * while frames are replayed; Dispose releases only what was made here.
 */
using System.Numerics;
using Raylib_cs;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace Hearthwick.Desktop;

/// <summary>
/// raylib alone drawing a recorded frame: its own copies of the meshes, its own build of the lit
/// shader, the recorded matrices, colours, textures, uniforms and 2D quads, and nothing of the
/// game. What it costs is what the frame costs without the game's runtime.
/// </summary>
internal sealed unsafe class BareReplay : IDisposable
{
    private readonly FrameRecording recording;
    private readonly RayMesh[] meshes;
    /// <summary>
    /// Keyed by the number Variant computes from the two light counts; owns the shaders until
    /// Dispose unloads them.
    /// </summary>
    private readonly Dictionary<int, LitVariant> variants = [];
    /// <summary>
    /// The variant that uniforms are currently written to. It carries over from one Frame to the
    /// next, and material.Shader must change with it.
    /// </summary>
    private LitVariant lit;
    private readonly EdgeSmoothing? smoothing;
    private RayMaterial material;

    /// <param name="recording">The frame to draw again.</param>
    /// <param name="smooth">False to leave out the edge-smoothing pass the frame had (to see what it costs).</param>
    public BareReplay(FrameRecording recording, bool smooth = true)
    {
        this.recording = recording;
        material = Raylib.LoadMaterialDefault();
        lit = Variant(1, 1);
        material.Shader = lit.Shader;
        // Keeps the recording's order, because a Mesh command names its mesh by index.
        meshes = new RayMesh[recording.Meshes.Count];
        for (var i = 0; i < meshes.Length; i++)
            meshes[i] = Upload(recording.Meshes[i]);
        if (recording.Smoothed && smooth)
            smoothing = new EdgeSmoothing { Scale = recording.RenderScale };
    }

    /// <summary>One whole frame: begun, replayed, shown.</summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        // Opened before the first command so the 3D draws land in the smoothing target; the
        // recorded Smooth command closes it. With smoothing null, both calls are skipped and the
        // draws go straight to the window.
        smoothing?.Begin(recording.Width, recording.Height);
        var commands = recording.Commands;
        for (var i = 0; i < commands.Count; i++)
            Replay(commands[i]);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
            Raylib.UnloadMesh(mesh);
        // Frees only the map array. UnloadMaterial would also unload the shader, which the loop
        // below does, and the last recorded texture, which this class doesn't own.
        Raylib.MemFree(material.Maps);
        foreach (var variant in variants.Values)
            Raylib.UnloadShader(variant.Shader);
        smoothing?.Dispose();
    }

    private void Replay(in FrameCommand c)
    {
        switch (c.Kind)
        {
            case FrameCommandKind.ClearWindow:
                Raylib.ClearBackground(c.Color);
                break;
            case FrameCommandKind.CameraBegin:
                Viewports.Begin((int)c.V0.X, (int)c.V0.Y, (int)c.V0.Z, (int)c.V0.W, c.I0, c.Color, c.M0, c.M1);
                break;
            case FrameCommandKind.CameraEnd:
                Viewports.End(c.I0, c.I1, c.M0, c.M1);
                break;
            // raylib batches 2D quads, so they must be sent before a depth or matrix change or
            // they would be drawn under the later state.
            case FrameCommandKind.Flush:
                Rlgl.DrawRenderBatchActive();
                break;
            case FrameCommandKind.DepthTest:
                if (c.I0 == 1)
                    Rlgl.EnableDepthTest();
                else
                    Rlgl.DisableDepthTest();
                break;
            case FrameCommandKind.DepthMask:
                if (c.I0 == 1)
                    Rlgl.EnableDepthMask();
                else
                    Rlgl.DisableDepthMask();
                break;
            case FrameCommandKind.LitVariant:
                lit = Variant(c.I0, c.I1);
                material.Shader = lit.Shader;
                break;
            case FrameCommandKind.Uniform:
                SetUniform(c);
                break;
            // Maps is a pointer to one shared array, so colour and texture are both rewritten
            // before each draw and nothing lingers from the previous mesh.
            case FrameCommandKind.Mesh:
                material.Maps[(int)MaterialMapIndex.Albedo].Color = c.Color;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = c.Texture;
                Raylib.DrawMesh(meshes[c.I0], material, c.M0);
                break;
            case FrameCommandKind.Quad:
                Raylib.DrawTexturePro(c.Texture, Rect(c.V0), Rect(c.V1), c.Origin, c.F0, c.Color);
                break;
            case FrameCommandKind.TurnedRectangle:
                Raylib.DrawRectanglePro(Rect(c.V1), c.Origin, c.F0, c.Color);
                break;
            case FrameCommandKind.Rectangle:
                Raylib.DrawRectangleRec(Rect(c.V1), c.Color);
                break;
            case FrameCommandKind.RoundedRectangle:
                Raylib.DrawRectangleRounded(Rect(c.V1), c.F0, c.I0, c.Color);
                break;
            case FrameCommandKind.Sector:
                Raylib.DrawCircleSector(new Vector2(c.V0.X, c.V0.Y), c.F0, c.F1, c.F2, c.I0, c.Color);
                break;
            case FrameCommandKind.Billboard:
                // DrawBillboard uses this camera only to turn the sprite towards the eye; the
                // projection is the one already set, so the 60 degrees have no effect on the
                // picture.
                var camera = new Camera3D(new Vector3(c.M0.M11, c.M0.M12, c.M0.M13), new Vector3(c.M0.M21, c.M0.M22, c.M0.M23), new Vector3(c.M0.M31, c.M0.M32, c.M0.M33), 60f, CameraProjection.Perspective);
                Raylib.DrawBillboard(camera, c.Texture, new Vector3(c.V0.X, c.V0.Y, c.V0.Z), c.F0, c.Color);
                break;
            case FrameCommandKind.Smooth:
                smoothing?.End(recording.Width, recording.Height);
                break;
        }
    }

    private void SetUniform(in FrameCommand c)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends: -1 becomes 4294967295 and is skipped.
        if ((uint)c.I0 >= (uint)lit.Locations.Length)
            return;
        var location = lit.Locations[c.I0];
        var shader = lit.Shader;
        switch ((ShaderUniformDataType)c.I1)
        {
            case ShaderUniformDataType.Vec3:
                Raylib.SetShaderValue(shader, location, new Vector3(c.V0.X, c.V0.Y, c.V0.Z), ShaderUniformDataType.Vec3);
                break;
            case ShaderUniformDataType.Float:
                Raylib.SetShaderValue(shader, location, c.V0.X, ShaderUniformDataType.Float);
                break;
            // Any other type is sent as an int from I2, not from V0.
            default:
                Raylib.SetShaderValue(shader, location, c.I2, ShaderUniformDataType.Int);
                break;
        }
    }

    /// <summary>Its own build of the lit shader for this many lights, made the first time the frame asks.</summary>
    private LitVariant Variant(int directional, int point)
    {
        // Unique while point stays within 0 to MaxPoint: were MaxPoint 4, (1, 1) would give 6 and
        // (2, 0) would give 10.
        var key = (directional * (LitShader.MaxPoint + 1)) + point;
        if (variants.TryGetValue(key, out var built))
            return built;
        var variant = LitShader.Build(directional, point);
        variants[key] = variant;
        return variant;
    }

    private static Rectangle Rect(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    private static RayMesh Upload(RecordedMesh source)
    {
        var mesh = new RayMesh
        {
            VertexCount = source.VertexCount,
            TriangleCount = source.TriangleCount,
            Vertices = Copy(source.Vertices),
            Normals = Copy(source.Normals),
            TexCoords = Copy(source.TexCoords),
        };
        // Without colours or indices the pointer stays null, and raylib then draws the vertices
        // white or in plain sequence.
        if (source.Colors is { } colors)
            mesh.Colors = Copy(colors);
        if (source.Indices is { } indices)
            mesh.Indices = Copy(indices);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static T* Copy<T>(T[] values)
        where T : unmanaged
    {
        // Memory must come from raylib's allocator because UnloadMesh frees these arrays with it.
        // The size is in bytes: 72 floats take 288.
        var target = (T*)Raylib.MemAlloc((uint)(values.Length * sizeof(T)));
        values.AsSpan().CopyTo(new Span<T>(target, values.Length));
        return target;
    }
}
