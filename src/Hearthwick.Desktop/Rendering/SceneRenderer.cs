using Hearthwick.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// Draws a frame of the game: the 3D pass for every active camera in depth order, then the
/// interface canvas over it, then the development readout.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color Backdrop = new(236, 226, 214, 255);

    private readonly bool dev;

    public SceneRenderer(bool dev)
    {
        this.dev = dev;
        Fonts = FontBook.Load();
        Shader = new LitShader();
    }

    public FontBook Fonts { get; }

    public LitShader Shader { get; }

    public void Draw(Game game)
    {
        Raylib.ClearBackground(Backdrop);
        if (dev)
            DevReadout.Draw(Fonts, game);
    }

    public void Dispose()
    {
        Shader.Dispose();
        Fonts.Dispose();
    }
}
