/*
 * Checks how DesktopCommandLine.Parse turns arguments into DesktopOptions without starting the
 * game. A run to go ahead gives options and code 0; help and version give null options, code 0 and
 * text on the output writer; a refusal gives null options, code 2 and a message on the error
 * writer. The Parse helper collects all four results for a command line written as one string.
 */
namespace Hearthwick.Desktop.Tests;

public sealed class DesktopCommandLineTests
{
    /// <summary>
    /// The names --scene may take in these tests; "Attic" is refused because it is not among them.
    /// </summary>
    private static readonly string[] Scenes = ["Splash", "MainMenu", "Showroom"];

    /// <summary>
    /// Each row is split at its spaces. The seed 99999999999 is a whole number but exceeds
    /// 2147483647, the largest 32-bit integer, and gets the same message as a word does.
    /// </summary>
    [Theory]
    [InlineData("--window 800", "--window takes WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "each side must be")]
    [InlineData("--window bigxsmall", "--window takes WIDTHxHEIGHT")]
    [InlineData("--seed many", "--seed takes a whole number, such as 42; 'many' is not that.")]
    [InlineData("--seed 99999999999", "--seed takes a whole number")]
    [InlineData("--script /", "--script /: that is a folder, not a script file.")]
    [InlineData("--scene Attic", "there is no scene of that name")]
    [InlineData("--script /nonexistent/walk.script", "no such file")]
    [InlineData("--sparkle", "--sparkle")]
    [InlineData("--render-scale 40", "--render-scale takes auto or a percentage from 50 to 100, such as 75; '40' is not that.")]
    [InlineData("--render-scale half", "--render-scale takes auto or a percentage")]
    [InlineData("--benchmark --headless", "--benchmark measures frames drawn in a window, so it cannot run with --headless.")]
    public void A_wrong_option_or_value_is_refused_with_a_clear_message_and_exit_code_2(string args, string message)
    {
        var (options, code, _, error) = Parse(args);

        Assert.Null(options);
        Assert.Equal(2, code);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("--sparkle")]
    [InlineData("--seed")]
    [InlineData("--window")]
    public void A_refused_value_is_quoted_escaped_and_cut_short(string option)
    {
        // Printed raw, the escape sequence would clear the terminal and the line break would start
        // what looks like a line of the game's log.
        var value = "\u001b[2J\n[log] You Win " + new string('x', 5000);
        // The Parse helper would split this value at its spaces, so the array is built here. For
        // --sparkle the text is joined to the name, which makes the unknown option itself the
        // thing quoted.
        var args = option == "--sparkle" ? new[] { option + value } : new[] { option, value };
        using var errors = new StringWriter();
        var options = new DesktopCommandLine(Scenes).Parse(args, TextWriter.Null, errors, out var code);

        Assert.Null(options);
        Assert.Equal(2, code);
        Assert.DoesNotContain(errors.ToString().TrimEnd(), c => c == '\u001b');
        Assert.DoesNotContain(errors.ToString(), "\n[log]", StringComparison.Ordinal);
        // The value alone is over 5000 characters, so a line under 1200 shows that it was cut.
        Assert.All(errors.ToString().Split('\n'), line => Assert.True(line.Length < 1200, $"a line of {line.Length} characters"));
    }

    [Fact]
    public void An_argument_beginning_with_at_is_taken_as_typed_and_never_as_a_file_of_more_arguments()
    {
        using var folder = new TempFolder();
        var file = folder.File("more-arguments");
        // The content is a valid option on purpose: if the file were expanded, parsing would
        // succeed with seed 5 instead of failing with the argument's own text in the message.
        File.WriteAllText(file, "--seed 5");

        Assert.Equal("@saves", Parse("--data-dir @saves").Options!.DataDirectory);
        var (options, code, _, error) = Parse("@" + file);
        Assert.Null(options);
        Assert.Equal(2, code);
        Assert.Contains("@" + file, error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_with_0()
    {
        var (options, code, output, _) = Parse("--help");

        Assert.Null(options);
        Assert.Equal(0, code);
        // This list is kept by hand, so a new option is checked only once it is added here.
        foreach (var option in new[] { "--data-dir", "--window", "--fullscreen", "--mute", "--seed", "--headless", "--script", "--scene", "--dev", "--unthrottled", "--frame-stats", "--benchmark", "--render-scale" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void Version_prints_the_games_name_and_version_alone_and_exits_with_0()
    {
        var (options, code, output, error) = Parse("--version");

        Assert.Null(options);
        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Matches(@"^Hearthwick [0-9]+\.[0-9]+\.[0-9]+\r?\n$", output);
        // The version printed must be the one the options menu holds, so the two cannot drift
        // apart.
        Assert.Equal("Hearthwick " + OptionsMenu.Version, output.TrimEnd());
    }

    [Fact]
    public void Options_given_are_the_options_the_run_gets()
    {
        var (options, code, _, _) = Parse("--window 1024x576 --fullscreen --mute --seed 7 --headless --scene Showroom --dev --data-dir here --unthrottled --frame-stats");

        Assert.Equal(0, code);
        // The comparison is by value over the whole object, so an option set by mistake fails as
        // surely as one that is lost.
        Assert.Equal(
            new DesktopOptions { WindowWidth = 1024, WindowHeight = 576, Fullscreen = true, Mute = true, Seed = 7, Headless = true, SceneName = "Showroom", Dev = true, DataDirectory = "here", Unthrottled = true, FrameStats = true },
            options);
    }

    [Fact]
    public void Without_options_the_window_is_1280_by_720_at_the_first_scene()
    {
        var (options, _, _, _) = Parse("");

        Assert.Equal(new DesktopOptions(), options);
        Assert.Equal((1280, 720), (options!.WindowWidth, options.WindowHeight));
        // The parser leaves the scene null and does not fill in "Splash", the first name it was
        // given.
        Assert.Null(options.SceneName);
    }

    private static (DesktopOptions? Options, int Code, string Output, string Error) Parse(string args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // There is no quoting: a value with a space becomes two arguments, and an empty string
        // becomes none.
        var options = new DesktopCommandLine(Scenes).Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, error, out var code);
        return (options, code, output.ToString(), error.ToString());
    }
}
