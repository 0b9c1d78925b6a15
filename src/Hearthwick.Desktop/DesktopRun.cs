using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>One run of the program with parsed options: the game, then the window or the headless loop.</summary>
internal static class DesktopRun
{
    public const int WindowFailed = 1;

    public static int Run(DesktopOptions options, IReadOnlyList<SceneSetup> scenes, TextWriter output, TextWriter error)
    {
        var dataDirectory = DataDirectories.Choose(options.DataDirectory);
        if (!DataDirectories.TryCreate(dataDirectory, out var problem))
        {
            error.WriteLine(problem);
            return DesktopCommandLine.BadInput;
        }

        var game = new Game(new GameConfig
        {
            Scenes = scenes,
            DataDirectory = dataDirectory,
            Seed = options.Seed,
            LogEcho = line => output.WriteLine("[log] " + line),
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        });

        if (options.Headless)
        {
            var headless = new HeadlessHost(game);
            game.Start(options.SceneName);
            return headless.RunUntilInterrupted();
        }

        using var window = new WindowHost(game, options);
        if (!window.Open(error))
            return WindowFailed;
        game.Start(options.SceneName);
        return window.Run();
    }
}
