using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// The game in a window: each frame polls the mouse and keys, steps the game with the real frame
/// duration, draws, then brings the sound in line. A drawn frame is handed to the graphics driver
/// at once and shown after the next step, so the step runs while a software renderer is still
/// filling the frame's pixels. A running script drives the input itself, so the real mouse is not
/// read while it runs.
/// </summary>
internal sealed class WindowHost : IScriptHost, IDisposable
{
    private readonly Task<Game> coming;
    private readonly DesktopOptions options;
    private Game game = null!;
    private AudioOutput? audio;
    private readonly FramePacer pacer = new();
    private bool everFocused;
    private bool fullscreen;
    private SceneRenderer? renderer;
    private bool open;
    private bool iconPending;
    private bool framePending;
    private bool everShown;

    public WindowHost(Game game, DesktopOptions options)
        : this(Task.FromResult(game), options)
    {
    }

    /// <summary>A window for a game still being made: the window opens meanwhile and waits for the game once it is up.</summary>
    public WindowHost(Task<Game> game, DesktopOptions options)
    {
        coming = game;
        this.options = options;
        if (options.FrameStats)
            Stats = new FrameStats();
    }

    /// <summary>Called once the display check finds a display, before the window opens on it.</summary>
    public Action? DisplayFound { get; init; }

    /// <summary>True while a script drives the game: the real pointer and keys are left alone.</summary>
    public bool Scripted { get; set; }

    public bool CanScreenshot => open;

    public bool CloseRequested => open && Raylib.WindowShouldClose();

    /// <summary>The run's frame statistics, kept with --frame-stats.</summary>
    public FrameStats? Stats { get; }

    public SceneRenderer Renderer => renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Opens the window; false (with the reason written) when there is no display to open it on.</summary>
    public bool Open(TextWriter error)
    {
        if (DisplayProbe.Checked() is { } problem)
        {
            error.WriteLine(problem);
            return false;
        }

        DisplayFound?.Invoke();
        // raylib's and the sound library's own messages are for --dev; a player's console gets the game's lines.
        Raylib.SetTraceLogLevel(options.Dev ? TraceLogLevel.Warning : TraceLogLevel.Error);
        if (!options.Dev)
            SoundLibraryQuiet.Silence();
        // No multisampling: on a software renderer it costs several milliseconds a frame; the
        // renderer's edge-smoothing pass gives smooth edges for a fraction of that.
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Unthrottled)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var size = Fitted(new WindowSize(options.WindowWidth, options.WindowHeight), error);
        // The fonts' atlases and the icon are drawn on other threads while the window opens.
        FontBook.Prepare();
        WindowIcon.Prepare();
        Raylib.InitWindow(size.Width, size.Height, "Hearthwick");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("The window could not be opened (is there a display? try --headless).");
            return false;
        }

        open = true;
        if (options.Fullscreen)
            ScreenFill.Set(true);
        // The icon is set once the first frame is up: a player sees the game sooner, and the icon a moment later.
        iconPending = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.Unthrottled ? 0 : 60);
        renderer = new SceneRenderer(options.Dev);
        var driver = GraphicsRenderer.Name();
        renderer.SoftwareRenderer = GraphicsRenderer.IsSoftware(driver);
        game = coming.GetAwaiter().GetResult();
        audio = new AudioOutput(game.Log, options.Mute);
        game.Log.Write(renderer.SoftwareRenderer
            ? $"The window is drawn by {LogText.Shorten(driver)}, a software renderer: the 3D picture is drawn at {RenderScaleText(PictureScale())}."
            : $"The window is drawn by {LogText.Shorten(driver.Length == 0 ? "an unnamed renderer" : driver)}.");
        fullscreen = options.Fullscreen;
        game.Screen.Fullscreen = fullscreen;
        game.FontMetrics = renderer.Metrics;
        game.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return true;
    }

    /// <summary>
    /// The window size asked for, cut to the screen: a window larger than any screen shows nothing
    /// more, and its drawing buffers take gigabytes.
    /// </summary>
    private WindowSize Fitted(WindowSize asked, TextWriter error)
    {
        if (options.Fullscreen || DisplayProbe.Screen is not { } screen || (asked.Width <= screen.Width && asked.Height <= screen.Height))
            return asked;
        var fitted = new WindowSize(Math.Min(asked.Width, screen.Width), Math.Min(asked.Height, screen.Height));
        error.WriteLine($"--window {asked}: the window is larger than the display ({screen}), so it opens at {fitted}.");
        return fitted;
    }

    /// <summary>Plays until the window is closed, at 60 steps a second whatever the refresh.</summary>
    public int Run()
    {
        while (!Raylib.WindowShouldClose() && !game.QuitRequested)
            PlayFrame(pacer.Advance(Raylib.GetFrameTime()));
        Present();
        return 0;
    }

    /// <summary>One frame of a script: input, one step of that many seconds, drawing and sound.</summary>
    public void RunFrame(float seconds)
    {
        SampleInput();
        Step(seconds);
        FinishFrame();
    }

    /// <summary>One frame of play: input, the paced steps (none on a fast screen's in-between frames), drawing and sound.</summary>
    private void PlayFrame(int steps)
    {
        SampleInput();
        for (var i = 0; i < steps && !game.QuitRequested; i++)
            Step(FramePacer.Step);
        FinishFrame();
    }

    /// <summary>One step of the game; F3 as the game read it (from the keyboard, or a script's key) switches the frame readout.</summary>
    private void Step(float seconds)
    {
        game.Step(seconds);
        if (game.Input.GetKeyDown(Key.F3))
            Renderer.ShowReadout = !Renderer.ShowReadout;
    }

    private void SampleInput()
    {
        TrackFullscreen();
        TrackWindowSize();
        if (Scripted)
            return;
        TrackFocus();
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            PlayerSettings.SetFullscreen(game, !game.Screen.Fullscreen);
        InputSampler.Sample(game.Input, game.Screen.Height);
    }

    private void FinishFrame()
    {
        Draw(screenshotPath: null);
        audio!.Sync(game);
    }

    /// <summary>Draws the current state, shows it, and gives the frame's recording for the bare replay.</summary>
    public FrameRecording RecordFrame()
    {
        Present();
        Raylib.BeginDrawing();
        var recording = Renderer.Record(game);
        Raylib.EndDrawing();
        return recording;
    }

    /// <summary>Draws the current state and shows it, without stepping the game.</summary>
    public void DrawFrame() => Draw(screenshotPath: null);

    /// <summary>Draws the current state again and writes it as a PNG before it is shown.</summary>
    public void Screenshot(string path)
    {
        if (!open)
            throw new InvalidOperationException("There is no window to take a screenshot of.");
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Draw(full);
    }

    public void Dispose()
    {
        if (!open)
            return;
        Present();
        renderer?.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
        open = false;
    }

    private void Draw(string? screenshotPath)
    {
        // The frame before this one is shown only now, after this frame's step and its 3D picture:
        // its pixels were being filled meanwhile.
        Renderer.RenderScale = PictureScale();
        Renderer.DrawOffscreen(game);
        Present();
        Raylib.BeginDrawing();
        Renderer.DrawOnscreen(game);
        Rlgl.DrawRenderBatchActive();
        if (screenshotPath is not null)
        {
            var image = Raylib.LoadImageFromScreen();
            var written = Raylib.ExportImage(image, screenshotPath);
            Raylib.UnloadImage(image);
            if (!written)
            {
                Raylib.EndDrawing();
                throw new IOException($"{screenshotPath} could not be written (a .png name in a folder the game may write to is needed).");
            }
        }

        GraphicsFlush.Send();
        framePending = true;
        // The first frame goes up at once: the player is waiting for the window to show something.
        if (!everShown)
            Present();
    }

    /// <summary>Puts the frame drawn last on the screen, when it is not there yet.</summary>
    public void Present()
    {
        if (!framePending)
            return;
        framePending = false;
        everShown = true;
        Raylib.EndDrawing();
        Stats?.FrameShown(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Renderer.PictureScale);
        if (iconPending)
        {
            iconPending = false;
            WindowIcon.Apply();
        }
    }

    /// <summary>
    /// Tells the game when the window loses focus or is minimised. A display without a window
    /// manager may never give the window focus at all, so a loss counts only after focus was had.
    /// </summary>
    private void TrackFocus()
    {
        var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        everFocused |= focused;
        if (everFocused)
            game.SetFocused(focused);
    }

    /// <summary>
    /// The window fills the screen, or stops filling it, when the player's setting moves; the size
    /// it takes reaches the game before the frame is stepped and drawn.
    /// </summary>
    private void TrackFullscreen()
    {
        if (game.Screen.Fullscreen == fullscreen)
            return;
        fullscreen = game.Screen.Fullscreen;
        ScreenFill.Set(fullscreen);
    }

    private void TrackWindowSize()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width != game.Screen.Width || height != game.Screen.Height)
            game.Screen.Resize(width, height);
    }

    /// <summary>The command line's render scale, else the player's Picture setting.</summary>
    private RenderScale PictureScale() => options.RenderScale ?? new RenderScale(game.Screen.PictureScale / 100f);

    private static string RenderScaleText(RenderScale scale) =>
        scale.IsAutomatic ? "a size chosen for the window, scaled up to it"
            : scale.Share >= 1f ? "the window's full size"
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{scale.Share * 100:0} % of the window's size, scaled up to it");
}
