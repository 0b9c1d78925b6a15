using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;
using GameColor = Hearthwick.Platform.Color;
using GameMaterial = Hearthwick.Platform.Material;
using GameMesh = Hearthwick.Platform.Mesh;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace Hearthwick.Desktop;

/// <summary>
/// The 3D pass of one camera: its viewport cleared as the camera asks, the scene's lights set on
/// the shader, opaque meshes nearest first (so the depth test spares the pixels behind them),
/// see-through ones back to front, then particles and (in --dev) debug lines.
/// </summary>
internal sealed unsafe class WorldPass : IDisposable
{
    private static readonly GameMaterial Fallback = new("Fallback", new Hearthwick.Platform.Color(0.8f, 0.8f, 0.8f));

    private readonly LitShader shader;
    private readonly DrawCalls calls;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures;
    private readonly ParticlePass particles;
    private readonly List<Queued> opaque = [];
    private readonly List<Queued> seeThrough = [];
    private readonly List<Light> suns = [];
    private readonly List<Light> lamps = [];

    // Kept as delegates: sorting with an IComparer would make a new delegate every frame.
    private readonly Comparison<Queued> nearestFirst = static (a, b) => a.DistanceSquared != b.DistanceSquared ? a.DistanceSquared.CompareTo(b.DistanceSquared) : a.Order.CompareTo(b.Order);
    private readonly Comparison<Queued> farthestFirst = static (a, b) => a.DistanceSquared != b.DistanceSquared ? b.DistanceSquared.CompareTo(a.DistanceSquared) : a.Order.CompareTo(b.Order);
    private readonly Texture2D white;
    private readonly MeshBatches batches = new();
    private readonly Action<RayMesh, Matrix4x4, Color, BatchSurface> drawBatch;
    private RayMaterial material;

    public WorldPass(LitShader shader, GpuTextures textures, DrawCalls calls)
    {
        this.shader = shader;
        this.textures = textures;
        this.calls = calls;
        particles = new ParticlePass(textures, calls);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        drawBatch = (mesh, glModel, color, look) => Draw(mesh, glModel, color, look);
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public GpuMeshes Meshes => meshes;

    /// <param name="scale">The 3D picture's size against the window's, across and up: the camera's part of the window is scaled by it.</param>
    public void Draw(Scene scene, Camera camera, bool dev, int framebufferWidth, int framebufferHeight, Vector2 scale)
    {
        var pixels = camera.PixelRect;
        // Both edges are scaled and rounded, so a camera over the whole window covers the whole picture.
        int x = (int)MathF.Round(pixels.X * scale.X), y = (int)MathF.Round(pixels.Y * scale.Y);
        int w = (int)MathF.Round((pixels.X + pixels.Width) * scale.X) - x, h = (int)MathF.Round((pixels.Y + pixels.Height) * scale.Y) - y;
        calls.Flush();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        var t = camera.Transform;
        var eye = t.Position;
        var projection = camera.Orthographic
            ? WorldSpace.Orthographic(camera.OrthographicSize, camera.Aspect, camera.NearClip, camera.FarClip)
            : WorldSpace.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip);
        var view = WorldSpace.View(eye, t.Forward, t.Up);
        calls.CameraBegin(x, y, w, h, ClearOf(camera), ColorBytes.From(camera.ClearFlags == CameraClearFlags.SolidColor ? camera.Background : scene.RenderSettings.Background), projection, view);
        calls.DepthTest(true);
        var projectionView = projection * view;
        SetLights(scene, projectionView);
        DrawMeshes(scene, camera, eye, Sight.Of(camera, projectionView, h));
        calls.Flush();
        // Particles belong to the room's view; a camera that keeps off the default layer (a corner map) skips them.
        if (camera.Draws(0))
            particles.Draw(scene, WorldSpace.ToGl(eye), WorldSpace.ToGl(t.Up), WorldSpace.ToGl(eye + t.Forward));
        if (dev)
            DrawDebugLines(scene);
        calls.Flush();
        calls.DepthTest(false);
        calls.CameraEnd(framebufferWidth, framebufferHeight, savedProjection, savedView);
    }

    /// <summary>Once a frame, after every camera.</summary>
    public void EndFrame()
    {
        meshes.EndFrame();
        batches.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        batches.Dispose();
        particles.Dispose();
        Raylib.MemFree(material.Maps);
    }

    private static int ClearOf(Camera camera) => camera.ClearFlags switch
    {
        CameraClearFlags.Nothing => Viewports.ClearNothing,
        CameraClearFlags.DepthOnly => Viewports.ClearDepth,
        _ => Viewports.ClearColour,
    };

    /// <summary>
    /// The scene's lights onto the shader. A lamp whose reach lies wholly outside the camera's
    /// view lights no pixel of it and is left out, so the shader built for fewer lights draws.
    /// The lights are chosen once, then set on the shader built for their count.
    /// </summary>
    private void SetLights(Scene scene, Matrix4x4 projectionView)
    {
        var settings = scene.RenderSettings;
        var lights = settings.Lights;
        suns.Clear();
        lamps.Clear();
        var points = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled)
                continue;
            if (light.Type == LightType.Directional && suns.Count < LitShader.MaxDirectional)
                suns.Add(light);
            else if (light.Type == LightType.Point && points++ < LitShader.MaxPoint && Reaches(light, projectionView))
                lamps.Add(light);
        }

        shader.UseLights(suns.Count, lamps.Count);
        material.Shader = shader.Shader;
        shader.SetAmbient(ColorBytes.Rgb(settings.AmbientColor));
        for (var i = 0; i < suns.Count; i++)
        {
            var light = suns[i];
            shader.SetDirectional(i, Vector3.Normalize(WorldSpace.ToGl(light.Transform.Forward)), ColorBytes.Rgb(light.Color, light.Intensity));
        }

        for (var i = 0; i < lamps.Count; i++)
        {
            var light = lamps[i];
            shader.SetPoint(i, WorldSpace.ToGl(light.Transform.Position), ColorBytes.Rgb(light.Color, light.Intensity), light.Range);
        }
    }

    private static bool Reaches(Light light, in Matrix4x4 projectionView) =>
        WorldSpace.SphereInView(projectionView, WorldSpace.ToGl(light.Transform.Position), MathF.Max(light.Range, 0.01f) * 1.01f);

    private void DrawMeshes(Scene scene, Camera camera, Vector3 eye, in Sight sight)
    {
        opaque.Clear();
        seeThrough.Clear();
        var renderers = scene.RenderSettings.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is null || !renderer.IsVisible || !camera.Draws(renderer.Owner.Layer))
                continue;
            var mesh = MeshDetail.Choose(renderer.Mesh, renderer.Transform.LocalToWorld, sight);
            if (mesh is null)
                continue;
            var surface = renderer.SharedMaterial ?? Fallback;
            var queued = new Queued(renderer, mesh, Vector3.DistanceSquared(eye, renderer.Transform.Position), i);
            (surface.Transparent ? seeThrough : opaque).Add(queued);
        }

        opaque.Sort(nearestFirst);
        // The small parts first, batched (a person is mostly in front of the room), then the rest nearest first.
        // The parts of a batch keep the scene's order, not the distance's, which moves with the camera.
        foreach (var item in opaque)
        {
            if (item.Mesh.VertexCount <= MeshBatches.SmallVertices)
            {
                var (color, look) = SurfaceOf(item.Renderer.SharedMaterial ?? Fallback);
                batches.Add(item.Mesh, meshes.Get(item.Mesh), WorldSpace.ModelToGl(item.Renderer.Transform.LocalToWorld), color, look, item.Order);
            }
        }

        batches.Draw(drawBatch);
        foreach (var item in opaque)
        {
            if (item.Mesh.VertexCount > MeshBatches.SmallVertices)
                DrawOne(item.Renderer, item.Mesh, item.Renderer.SharedMaterial ?? Fallback);
        }

        if (seeThrough.Count == 0)
            return;
        seeThrough.Sort(farthestFirst);
        calls.DepthMask(false);
        foreach (var item in seeThrough)
            DrawOne(item.Renderer, item.Mesh, item.Renderer.SharedMaterial ?? Fallback);
        calls.DepthMask(true);
    }

    private void DrawOne(MeshRenderer renderer, GameMesh mesh, GameMaterial surface)
    {
        var (color, look) = SurfaceOf(surface);
        Draw(meshes.Get(mesh), WorldSpace.ModelToGl(renderer.Transform.LocalToWorld), color, look);
    }

    private void Draw(RayMesh uploaded, in Matrix4x4 glModel, Color color, in BatchSurface look)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = look.Texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        shader.SetSurface(look.Emission, look.Unlit, look.Textured);
        calls.Mesh(uploaded, material, glModel);
    }

    /// <summary>The colour a material draws with, and the rest of what the shader is set to for it.</summary>
    private (Color Color, BatchSurface Look) SurfaceOf(GameMaterial surface)
    {
        var texture = surface.Texture is null ? white : textures.Get(surface.Texture);
        var textured = surface.Texture is not null;
        if (!EmissionTonemap.Outshines(surface.Emission))
            return (ColorBytes.From(surface.Color), new BatchSurface(texture, EmissionTonemap.Map(surface.Emission), surface.Unlit, textured));
        // A glow past full brightness outshines the light on the surface: its own hue, at full brightness.
        var glow = EmissionTonemap.Map(surface.Emission);
        return (ColorBytes.From(new GameColor(glow.X, glow.Y, glow.Z, surface.Color.A)), new BatchSurface(texture, Vector3.Zero, true, textured));
    }

    private static void DrawDebugLines(Scene scene)
    {
        var debug = scene.Debug;
        debug.Prune();
        var lines = debug.Lines;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line.DepthTested == (pass == 0))
                    Raylib.DrawLine3D(WorldSpace.ToGl(line.From), WorldSpace.ToGl(line.To), ColorBytes.From(line.Color));
            }

            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthTest();
        }
    }

    /// <summary>A mesh waiting for its turn: its distance from the eye, and its place in the scene's list for ties.</summary>
    private readonly record struct Queued(MeshRenderer Renderer, GameMesh Mesh, float DistanceSquared, int Order);
}
