/*
 * Draw runs through the scene's visible particle systems and queues one billboard per particle,
 * coloured by particle and material together. Sprite textures come from the shared GpuTextures
 * cache, while the fallback dot is made and owned here.
 */
using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>Particles as camera-facing soft dots (or the system's texture), blended over the scene without writing depth.</summary>
internal sealed class ParticlePass : IDisposable
{
    private const int DotSize = 32;

    private readonly GpuTextures textures;
    private readonly DrawCalls calls;
    private readonly Texture2D dot;

    public ParticlePass(GpuTextures textures, DrawCalls calls)
    {
        this.textures = textures;
        this.calls = calls;
        // The dot is solid white out to 0.3 of its 16-pixel radius, about 4.8 pixels, then fades
        // to clear at the edge; being white, it takes on the tint unchanged.
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.3f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(Scene scene, Vector3 glEye, Vector3 glUp, Vector3 glTarget)
    {
        var systems = scene.RenderSettings.ParticleSystems;
        if (systems.Count == 0)
            return;
        var view = new Camera3D(glEye, glTarget, glUp, 60f, CameraProjection.Perspective);
        calls.DepthMask(false);
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!system.IsVisible)
                continue;
            var texture = system.SharedMaterial?.Texture is { } sprite ? textures.Get(sprite) : dot;
            // Without a material, white leaves the particle's own colour as it is.
            var tint = system.SharedMaterial?.Color ?? Hearthwick.Platform.Color.White;
            foreach (ref readonly var particle in system.Particles)
                calls.Billboard(view, texture, WorldSpace.ToGl(particle.Position), particle.Size, ColorBytes.From(particle.Color * tint));
        }

        // Billboards wait in raylib's batch, so they are flushed before depth writing returns;
        // otherwise they would be drawn with it on.
        calls.Flush();
        calls.DepthMask(true);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
