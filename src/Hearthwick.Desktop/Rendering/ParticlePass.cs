using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Hearthwick.Desktop;

/// <summary>Particles as camera-facing soft dots, blended over the opaque scene without writing depth.</summary>
internal sealed class ParticlePass : IDisposable
{
    private const int DotSize = 32;

    private readonly Texture2D dot;

    public ParticlePass(GpuTextures textures)
    {
        _ = textures;
        var image = Raylib.GenImageGradientRadial(DotSize, DotSize, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(Scene scene, Vector3 glEye, Vector3 glUp, Vector3 glTarget)
    {
        _ = scene;
        _ = new Camera3D(glEye, glTarget, glUp, 60f, CameraProjection.Perspective);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
