using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>One run of the program with parsed options: the game, then the window or the headless loop.</summary>
internal static class DesktopRun
{
    public const int WindowFailed = 1;

    public static int Run(DesktopOptions options, IReadOnlyList<SceneSetup> scenes, TextWriter output, TextWriter error)
    {
        if (options.Benchmark)
            return SceneBenchmark.Run(options, scenes, output, error);
        Script? script = null;
        if (options.ScriptFile is not null)
        {
            try
            {
                script = Script.Load(options.ScriptFile);
            }
            catch (ScriptException e)
            {
                error.WriteLine(e.Message);
                return ScriptRunner.BadScript;
            }
        }

        var dataDirectory = DataDirectories.Choose(options.DataDirectory);
        if (!DataDirectories.TryCreate(dataDirectory, out var problem))
        {
            error.WriteLine(problem);
            return DesktopCommandLine.BadInput;
        }

        Action<string> echo = line => output.WriteLine("[log] " + line);
        // The store opens before the game exists; what it has to say goes into the game's log after.
        var early = new List<string>();
        var prefs = PreferenceStores.Open(dataDirectory, new GameLog(null, early.Add));
        try
        {
            var game = new Game(new GameConfig
            {
                Scenes = scenes,
                DataDirectory = dataDirectory,
                Prefs = prefs,
                Seed = options.Seed,
                LogEcho = echo,
                // A player's game logs a faulty step and plays on rather than closing the window.
                ContinueAfterFaults = true,
                DevelopmentView = options.Dev,
                ScreenWidth = options.WindowWidth,
                ScreenHeight = options.WindowHeight,
            });
            foreach (var line in early)
                game.Log.Write(line);
            return options.Headless ? RunHeadless(game, options, script, output) : RunWindow(game, options, script, output, error);
        }
        finally
        {
            (prefs as IDisposable)?.Dispose();
        }
    }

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
        return new ScriptRunner(game, new HeadlessHost(game), output.WriteLine).Run(script);
    }

    private static int RunWindow(Game game, DesktopOptions options, Script? script, TextWriter output, TextWriter error)
    {
        using var window = new WindowHost(game, options);
        if (!window.Open(error))
            return WindowFailed;
        game.Start(options.SceneName);
        int code;
        if (script is null)
        {
            code = window.Run();
        }
        else
        {
            window.Scripted = true;
            code = new ScriptRunner(game, window, output.WriteLine).Run(script);
        }

        if (window.Stats is { } stats)
            output.WriteLine(stats.Line());
        return code;
    }
}
