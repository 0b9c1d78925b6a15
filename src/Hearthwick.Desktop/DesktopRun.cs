using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>One run of the program with parsed options: the game, then the window or the headless loop.</summary>
internal static class DesktopRun
{
    public const int WindowFailed = 1;

    public static int Run(DesktopOptions options, IReadOnlyList<SceneSetup> scenes, TextWriter output, TextWriter error) =>
        Run(options, Task.FromResult(scenes), output, error);

    /// <summary>As above, with the scenes still being listed: a window's start waits for them only where the game is made, beside the opening window.</summary>
    public static int Run(DesktopOptions options, Task<IReadOnlyList<SceneSetup>> listing, TextWriter output, TextWriter error)
    {
        if (options.Benchmark)
            return SceneBenchmark.Run(options, listing.Result, output, error);
        Script? script = null;
        if (options.ScriptFile is not null)
        {
            try
            {
                script = Script.Load(options.ScriptFile);
            }
            catch (ScriptException e)
            {
                error.WriteLine(LogText.Escape(e.Message));
                return ScriptRunner.BadScript;
            }
        }

        var dataDirectory = DataDirectories.Choose(options.DataDirectory, out var problem);
        if (dataDirectory is null || !DataDirectories.TryCreate(dataDirectory, out problem))
        {
            error.WriteLine(LogText.Escape(problem));
            return DesktopCommandLine.BadInput;
        }

        if (!options.Headless)
            StartupProfile.Begin(dataDirectory);
        var echo = new ConsoleEcho(output);
        IPreferenceStore? prefs = null;
        Game Make()
        {
            var reports = new StoreReports();
            prefs = PreferenceStores.Open(dataDirectory, reports.Say);
            var made = new Game(new GameConfig
            {
                Scenes = listing.Result,
                DataDirectory = dataDirectory,
                Prefs = prefs,
                Seed = options.Seed,
                LogEcho = echo.Write,
                // A player's console is not flooded with the lines some rooms write every frame.
                EchoFrameLines = EchoesFrameLines(options),
                // A player's game logs a faulty step and plays on rather than closing the window.
                ContinueAfterFaults = true,
                DevelopmentView = options.Dev,
                // A script or headless run logs a tapped link's address and starts no browser.
                OpensLinks = !options.Headless && options.ScriptFile is null,
                ScreenWidth = options.WindowWidth,
                ScreenHeight = options.WindowHeight,
            });
            reports.Reach(made.Log);
            return made;
        }

        if (options.Headless)
        {
            try
            {
                return RunHeadless(Make(), options, script, output);
            }
            finally
            {
                (prefs as IDisposable)?.Dispose();
            }
        }

        // The store opens, the game is made and its first scene built while the window opens; the
        // window waits for them once it is up. The scene is built only once a display was found, and
        // not for a window that fills the screen, whose size is known only once it is open.
        var display = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = false;
        var making = Task.Run(() =>
        {
            var made = Make();
            if (!options.Fullscreen && !PlayerSettings.Fullscreen(made) && display.Task.GetAwaiter().GetResult())
            {
                made.Start(options.SceneName);
                started = true;
            }

            return made;
        });
        try
        {
            return RunWindow(making, display, () => started, options, script, output, error);
        }
        finally
        {
            // Made whatever the window did, so the store closes; a fault in the making has reached the caller already.
            try
            {
                making.Wait();
            }
            catch (AggregateException)
            {
            }

            (prefs as IDisposable)?.Dispose();
        }
    }

    /// <summary>A window a player starts keeps the lines some rooms write every frame off the console; --dev, scripts and headless runs print them.</summary>
    public static bool EchoesFrameLines(DesktopOptions options) => options.Headless || options.ScriptFile is not null || options.Dev;

    private static int RunHeadless(Game game, DesktopOptions options, Script? script, TextWriter output)
    {
        if (script is null)
        {
            // A script prints its own ad lines; a plain headless run prints them here.
            game.Services.Ads.Requested += request => output.WriteLine("[ad] " + request.Describe());
            game.Start(options.SceneName);
            return HeadlessLoop.Run(game);
        }

        game.Start(options.SceneName);
        return new ScriptRunner(game, new HeadlessHost(game), Say(output)).Run(script);
    }

    private static int RunWindow(Task<Game> making, TaskCompletionSource<bool> display, Func<bool> started, DesktopOptions options, Script? script, TextWriter output, TextWriter error)
    {
        using var window = new WindowHost(making, options) { DisplayFound = () => display.TrySetResult(true) };
        var opened = window.Open(error);
        display.TrySetResult(false);
        if (!opened)
        {
            // The store's lines still reach the log before the program ends.
            making.GetAwaiter().GetResult();
            return WindowFailed;
        }

        var game = making.Result.MakeCurrent();
        if (!started())
            game.Start(options.SceneName);
        int code;
        if (script is null)
        {
            code = window.Run();
        }
        else
        {
            window.Scripted = true;
            code = new ScriptRunner(game, window, Say(output)).Run(script);
            // The script's last frame is on the screen, and counted, before the run ends.
            window.Present();
        }

        if (window.Stats is { } stats)
            output.WriteLine(stats.Line());
        return code;
    }

    // A script's messages quote names and texts from the script and the store: escaped, none can pass for a game line.
    private static Action<string> Say(TextWriter output) => line => output.WriteLine(LogText.Escape(line));
}
