using Hearthwick.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// Draws a frame of the game: the 3D pass for every active camera in depth order, then the
/// interface canvas, the ads, the notices (progress not saved, a link no program took), and in --dev the
/// development readout.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly bool dev;
    private readonly GpuTextures textures = new();
    private readonly WorldPass world;
    private readonly CanvasPass canvas;
    private readonly AdPass ads;
    private readonly NoticePass notices;
    private readonly GuiPass gui;
    private readonly LabelPainter painter;
    private readonly DrawCalls calls = new();

    public SceneRenderer(bool dev)
    {
        this.dev = dev;
        ShowReadout = dev;
        Fonts = FontBook.Load(calls);
        Shader = new LitShader(calls);
        world = new WorldPass(Shader, textures, calls);
        painter = new LabelPainter(Fonts, calls);
        canvas = new CanvasPass(painter, textures, calls);
        gui = new GuiPass(painter, calls);
        ads = new AdPass(Fonts, calls);
        notices = new NoticePass(Fonts, calls);
        Smoothing = new EdgeSmoothing();
    }

    /// <summary>Draws the frame as <see cref="Draw"/> does and gives every raylib call it made, for the bare replay.</summary>
    public FrameRecording Record(Game game)
    {
        calls.BeginRecording(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Smoothing?.Scale ?? 1f);
        Shader.ForgetSurface();
        Draw(game);
        return calls.EndRecording()!;
    }

    public FontBook Fonts { get; }

    /// <summary>The edge-smoothing pass over the 3D picture, or null where the window multisamples instead.</summary>
    public EdgeSmoothing? Smoothing { get; }

    /// <summary>The frame readout in the corner: on with --dev, F3 switches it.</summary>
    public bool ShowReadout { get; set; }

    public LitShader Shader { get; }

    /// <summary>True when the window is drawn by a renderer that fills pixels on the processor.</summary>
    public bool SoftwareRenderer { get; set; }

    /// <summary>The share of the window's width the last frame's 3D picture had.</summary>
    public float PictureScale { get; private set; } = 1f;

    /// <summary>The 3D picture's size against the window's; automatic unless the player chose one.</summary>
    public RenderScale RenderScale { get; set; } = RenderScale.Automatic;

    /// <summary>The real letter widths, for the game's text layout.</summary>
    public IFontMetrics Metrics => painter.Metrics;

    public void Draw(Game game)
    {
        DrawOffscreen(game);
        DrawOnscreen(game);
    }

    /// <summary>
    /// The part of the frame that leaves the window alone: the 3D picture, when it is drawn into
    /// the smoothing texture. It may be drawn while the frame before is still being shown.
    /// </summary>
    public void DrawOffscreen(Game game)
    {
        var cameras = Camera.AllCameras(game.Scene);
        // A scene of the interface alone (the jigsaw) has no 3D edges to smooth.
        if (Smoothing is null || cameras.Count == 0)
            return;
        var renderWidth = Raylib.GetRenderWidth();
        var renderHeight = Raylib.GetRenderHeight();
        Smoothing.Scale = RenderScale.For(renderWidth, renderHeight, SoftwareRenderer);
        // A minimised window has no picture to draw into: the frame goes straight to the window.
        if (!Smoothing.Begin(renderWidth, renderHeight))
            return;
        DrawPicture(game.Scene, cameras, Smoothing.PictureWidth, Smoothing.PictureHeight);
        Smoothing.Pause();
    }

    /// <summary>The rest of the frame onto the window, the 3D picture too when it was not drawn offscreen.</summary>
    public void DrawOnscreen(Game game)
    {
        var scene = game.Scene;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (Smoothing is { HoldsPicture: true })
        {
            Smoothing.End(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            calls.Smoothed();
        }
        else
        {
            DrawPicture(scene, Camera.AllCameras(scene), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }

        canvas.Draw(scene, height);
        gui.Draw(scene);
        ads.Draw(game, width, height, scene.Interface.Scale);
        notices.Draw(game, width, scene.Interface.Scale);
        if (ShowReadout)
            DevReadout.Draw(Fonts, game);
    }

    private void DrawPicture(Scene scene, IReadOnlyList<Camera> cameras, int pictureWidth, int pictureHeight)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var scale = new System.Numerics.Vector2((float)pictureWidth / Math.Max(width, 1), (float)pictureHeight / Math.Max(height, 1));
        PictureScale = (float)pictureWidth / Math.Max(Raylib.GetRenderWidth(), 1);
        calls.ClearWindow(ColorBytes.From(scene.RenderSettings.Background));
        for (var i = 0; i < cameras.Count; i++)
            world.Draw(scene, cameras[i], dev, pictureWidth, pictureHeight, scale);
        world.EndFrame();
    }

    public void Dispose()
    {
        world.Dispose();
        Smoothing?.Dispose();
        textures.Dispose();
        Shader.Dispose();
        Fonts.Dispose();
    }
}
