using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>The program a player starts: reads the options, makes the game and runs it in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [BareWindow.Argument])
            return BareWindow.Run(Console.Out);
        if (args is [IconFiles.Argument, var folder])
            return IconFiles.Write(folder, Console.Out, Console.Error);
        // A window's display is checked, and its graphics driver loaded, while the options are read.
        if (!args.Contains("--headless"))
        {
            DisplayProbe.BeginEarly();
            GraphicsDriverPreload.Begin();
        }

        // The scenes are listed while the options are read: only a --scene check waits for them.
        var catalogue = Task.Run(() => GameScenes.Catalogue());
        var options = new DesktopCommandLine(() => Names(catalogue.Result)).Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options is null)
            return exitCode;
        return DesktopRun.Run(options, catalogue, Console.Out, Console.Error);
    }

    private static string[] Names(IReadOnlyList<SceneSetup> scenes)
    {
        var names = new string[scenes.Count];
        for (var i = 0; i < scenes.Count; i++)
            names[i] = scenes[i].Name;
        return names;
    }
}
