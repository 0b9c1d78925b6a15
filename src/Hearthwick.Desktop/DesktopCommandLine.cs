/*
 * Turns the argument array into a DesktopOptions record, or into an exit code once the reason has
 * been printed. Each option is one field, which serves both to register it with the root command
 * and, later, as the key that reads its value back. The constructor registers the options and
 * hangs the checks on them, so it settles what Parse accepts. Custom parsers and validators report
 * by adding errors to the result rather than throwing, and Parse looks at those errors before it
 * reads any value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Hearthwick.Platform;

namespace Hearthwick.Desktop;

/// <summary>
/// The program's options. Parsing never runs the game: it gives the options, or the exit code and
/// the text to print (help is 0, anything the program cannot use is 2).
/// </summary>
internal sealed class DesktopCommandLine
{
    /// <summary>
    /// DesktopRun returns this code too, when the data directory cannot be chosen or created.
    /// </summary>
    public const int BadInput = 2;

    private readonly RootCommand root = new("Hearthwick: a warm family-life game. Without options it opens the window and plays.");
    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Where preferences, the log and analytics are kept (default: $XDG_DATA_HOME/hearthwick or ~/.local/share/hearthwick on Linux, %APPDATA%\\Hearthwick on Windows, ~/Library/Application Support/Hearthwick on macOS).", HelpName = "DIR" };
    /// <summary>
    /// The default factory supplies 1280x720 when the option is absent; without it GetValue would
    /// give an empty WindowSize.
    /// </summary>
    private readonly Option<WindowSize> window = new("--window") { Description = "Window size in pixels.", HelpName = "WxH", CustomParser = ParseWindow, DefaultValueFactory = _ => new WindowSize(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight) };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen." };
    private readonly Option<bool> mute = new("--mute") { Description = "Start with the sound off." };
    /// <summary>
    /// Without the factory an absent --seed would read as 0, not the 1 that DesktopOptions also
    /// starts from.
    /// </summary>
    private readonly Option<int> seed = new("--seed") { Description = "Random seed, so a run can be repeated.", HelpName = "N", CustomParser = ParseSeed, DefaultValueFactory = _ => 1 };
    private readonly Option<bool> headless = new("--headless") { Description = "No window: frames of 1/60 s as fast as the machine allows." };
    private readonly Option<string?> script = new("--script") { Description = "Run an automation script against the game, then exit with its code.", HelpName = "FILE" };
    private readonly Option<string?> scene = new("--scene") { Description = "Start at the named scene instead of the first one (for example Showroom).", HelpName = "NAME" };
    private readonly Option<bool> dev = new("--dev") { Description = "Development view: debug lines and rays, the frame readout." };
    private readonly Option<bool> unthrottled = new("--unthrottled") { Description = "No frame cap and no vertical sync: frames as fast as the machine draws them (play stays paced at 60 steps a second)." };
    private readonly Option<bool> frameStats = new("--frame-stats") { Description = "When the run ends, print one line: frames, median and 99th-percentile frame time, bytes allocated a frame, start-up time." };
    private readonly Option<bool> benchmark = new("--benchmark") { Description = "Measure every scene against a bare replay of its recorded frame, interleaved, and print one line a scene." };
    /// <summary>
    /// It has no default factory on purpose of its type: absent reads as null, which DesktopOptions
    /// takes as "follow the player's setting".
    /// </summary>
    private readonly Option<RenderScale?> renderScale = new("--render-scale") { Description = "Draw the 3D picture at this percentage of the window's size (50 to 100), or auto: full size on a graphics card, fewer pixels on a software renderer. The interface stays sharp. Without it the options panel's Picture setting holds.", HelpName = "auto|PERCENT", CustomParser = ParseRenderScale };
    private readonly Lazy<IReadOnlyList<string>> sceneNames;

    public DesktopCommandLine(IReadOnlyList<string> sceneNames)
        : this(() => sceneNames)
    {
    }

    /// <summary>With the scene names asked for only when a --scene is checked.</summary>
    public DesktopCommandLine(Func<IReadOnlyList<string>> sceneNames)
    {
        // Lazy runs the function at most once, on the first read of Value in CheckScene, so a run
        // without --scene does not wait here for the scenes to be listed.
        this.sceneNames = new Lazy<IReadOnlyList<string>>(sceneNames);
        // A new option needs its field, an Add here, a property in DesktopOptions and a line in
        // Parse that copies it; without the Add, typing it is an unknown-argument error.
        root.Add(dataDir);
        root.Add(window);
        root.Add(fullscreen);
        root.Add(mute);
        root.Add(seed);
        root.Add(headless);
        root.Add(script);
        root.Add(scene);
        root.Add(dev);
        root.Add(unthrottled);
        root.Add(frameStats);
        root.Add(benchmark);
        root.Add(renderScale);
        scene.Validators.Add(CheckScene);
        script.Validators.Add(CheckScript);
        // This check sits on the command rather than on an option because it compares two options,
        // in whichever order they were typed.
        root.Validators.Add(CheckBenchmark);
        // RootCommand brings its own version option, which no field here holds, so it has to be
        // found among the registered options before its action can be replaced.
        foreach (var option in root.Options)
        {
            if (option is VersionOption version)
                version.Action = new VersionLine();
        }
    }

    private const int MaxMessage = 1000;

    // An argument beginning with @ is the player's own (a folder named @saves), never a file of more arguments.
    private static readonly ParserConfiguration Parsing = new() { ResponseFileTokenReplacer = null };

    /// <summary>Parses the arguments; on help or bad input, writes the text and gives the exit code.</summary>
    public DesktopOptions? Parse(string[] args, TextWriter output, TextWriter error, out int exitCode)
    {
        var result = root.Parse(args, Parsing);
        exitCode = 0;
        if (result.Errors.Count > 0)
        {
            // A message may quote what was typed: escaped, and cut well past any message of our own.
            foreach (var problem in result.Errors)
                error.WriteLine(LogText.Shorten(problem.Message, MaxMessage));
            error.WriteLine("Run with --help to see the options.");
            exitCode = BadInput;
            return null;
        }

        // No action is set on the root command, so a plain run passes this test and goes on to its
        // options; an action that differs from the root's comes from an option that prints and
        // ends.
        if (result.Action is not null && result.Action != root.Action)
        {
            // --help and --version print and end.
            exitCode = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        // Values are read only after the error check, because a parser that failed has handed back
        // a mere default.
        var size = result.GetValue(window);
        return new DesktopOptions
        {
            DataDirectory = result.GetValue(dataDir),
            WindowWidth = size.Width,
            WindowHeight = size.Height,
            Fullscreen = result.GetValue(fullscreen),
            Mute = result.GetValue(mute),
            Seed = result.GetValue(seed),
            Headless = result.GetValue(headless),
            ScriptFile = result.GetValue(script),
            SceneName = result.GetValue(scene),
            Dev = result.GetValue(dev),
            Unthrottled = result.GetValue(unthrottled),
            FrameStats = result.GetValue(frameStats),
            Benchmark = result.GetValue(benchmark),
            RenderScale = result.GetValue(renderScale),
        };
    }

    /// <summary>
    /// The default returned after AddError never reaches the game: the error makes Parse return
    /// null with BadInput.
    /// </summary>
    private static WindowSize ParseWindow(ArgumentResult argument)
    {
        var text = argument.Tokens.Count > 0 ? argument.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size, out var problem))
            return size;
        argument.AddError(problem);
        return default;
    }

    /// <summary>
    /// Here the default is null, the same value as an absent option, so only the added error tells
    /// a mistyped scale from none at all.
    /// </summary>
    private static RenderScale? ParseRenderScale(ArgumentResult argument)
    {
        var text = argument.Tokens.Count > 0 ? argument.Tokens[0].Value : "";
        if (RenderScale.TryParse(text, out var scale, out var problem))
            return scale;
        argument.AddError(problem);
        return default;
    }

    private static int ParseSeed(ArgumentResult argument)
    {
        var text = argument.Tokens.Count > 0 ? argument.Tokens[0].Value : "";
        // Only a leading sign is allowed, whatever the machine's culture: "-7" parses, while
        // "1,000", "4.2" and " 42" do not. 2147483648 is past int's range and gets the same
        // message.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value))
            return value;
        argument.AddError($"--seed takes a whole number, such as 42; '{LogText.Shorten(text)}' is not that.");
        return default;
    }

    private void CheckScene(OptionResult option)
    {
        var name = option.GetValueOrDefault<string?>();
        if (name is null)
            return;
        // Names are compared exactly, case included: with Showroom in the list, "showroom" is
        // refused and the message shows the right spelling.
        foreach (var known in sceneNames.Value)
        {
            if (known == name)
                return;
        }

        option.AddError($"--scene {name}: there is no scene of that name. Scenes: {string.Join(", ", sceneNames.Value)}.");
    }

    private void CheckBenchmark(CommandResult command)
    {
        if (command.GetValue(benchmark) && command.GetValue(headless))
            command.AddError("--benchmark measures frames drawn in a window, so it cannot run with --headless.");
    }

    /// <summary>
    /// Looks only at whether the file exists, so a wrong path ends the run before anything is
    /// opened. The script's content is checked later, when DesktopRun loads it, and a fault there
    /// gives a different exit code constant.
    /// </summary>
    private static void CheckScript(OptionResult option)
    {
        var path = option.GetValueOrDefault<string?>();
        if (path is null || File.Exists(path))
            return;
        // File.Exists is false for a folder as well, so the second test picks which of the two
        // messages fits.
        option.AddError(Directory.Exists(path) ? $"--script {LogText.Shorten(path)}: that is a folder, not a script file." : $"--script {LogText.Shorten(path)}: no such file.");
    }
}
