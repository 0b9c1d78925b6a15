using Hearthwick.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// Draws a frame of the game: the 3D pass for every active camera in depth order, then the
/// interface canvas, the ads, the notice when progress cannot be saved, and in --dev the
/// development readout.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly bool dev;
    private readonly GpuTextures textures = new();
    private readonly WorldPass world;
    private readonly CanvasPass canvas;
    private readonly AdPass ads;
    private readonly SaveNoticePass saveNotice;
    private readonly GuiPass gui;
    private readonly LabelPainter painter;

    public SceneRenderer(bool dev)
    {
        this.dev = dev;
        ShowReadout = dev;
        Fonts = FontBook.Load();
        Shader = new LitShader();
        world = new WorldPass(Shader, textures);
        painter = new LabelPainter(Fonts);
        canvas = new CanvasPass(painter, textures);
        gui = new GuiPass(painter);
        ads = new AdPass(Fonts);
        saveNotice = new SaveNoticePass(Fonts);
    }

    public FontBook Fonts { get; }

    /// <summary>The frame readout in the corner: on with --dev, F3 switches it.</summary>
    public bool ShowReadout { get; set; }

    public LitShader Shader { get; }

    /// <summary>The real letter widths, for the game's text layout.</summary>
    public IFontMetrics Metrics => painter.Metrics;

    public void Draw(Game game)
    {
        var scene = game.Scene;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.ClearBackground(ColorBytes.From(scene.RenderSettings.Background));
        var cameras = Camera.AllCameras(scene);
        for (var i = 0; i < cameras.Count; i++)
            world.Draw(scene, cameras[i], dev, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        world.EndFrame();
        canvas.Draw(scene, height);
        gui.Draw(scene);
        ads.Draw(game, width, height, scene.Interface.Scale);
        saveNotice.Draw(game, width, scene.Interface.Scale);
        if (ShowReadout)
            DevReadout.Draw(Fonts, game);
    }

    public void Dispose()
    {
        world.Dispose();
        textures.Dispose();
        Shader.Dispose();
        Fonts.Dispose();
    }
}
