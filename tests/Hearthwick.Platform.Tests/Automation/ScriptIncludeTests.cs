/*
 * Checks that included scripts load, run in place and are refused when they cannot. The tests
 * write script files with Write, then either run the main one with Run, or call Script.Load alone
 * where a refusal is expected, since includes are read and checked at loading. Frame counts show
 * what was run, and the script name and line in an error show which file is blamed.
 */
namespace Hearthwick.Platform.Tests.Automation;

/// <summary>Scripts that include others and repeat blocks, read from files in a folder of their own.</summary>
public sealed class ScriptIncludeTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so every case has its own
    /// folder, which Dispose removes with all that was written in it.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hearthwick-scripts-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The name may hold subfolders, which are made as needed. The full path is returned because
    /// tests load by it and compare it with the names in errors.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(folder.FullName, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The scene is empty and the game new, so its frame count comes from the script alone. A
    /// script that does not load throws here before any exit code exists.
    /// </summary>
    private static (int Exit, List<string> Output, Game Game) Run(string path)
    {
        var game = TestGames.WithScene(_ => { });
        var output = new List<string>();
        var exit = new ScriptRunner(game, new HeadlessHost(game), output.Add).Run(Script.Load(path));
        return (exit, output, game);
    }

    [Fact]
    public void An_include_runs_in_place_with_paths_from_the_including_script_and_a_repeat_runs_its_block_that_many_times()
    {
        var main = Write("main.script", "frames 1\ninclude steps/twice.script\nrepeat 3\nframes 10\nrepeat 2\nframes 100\nend\nend\nframes 1000\n");
        Write("steps/twice.script", "# from the including script's own folder\nrepeat 2\ninclude once.script\nend\n");
        Write("steps/once.script", "frames 5\n");

        var (exit, output, game) = Run(main);

        Assert.Equal(0, exit);
        // The sum is 1 + 10 + 630 + 1000 = 1641. Each part has a different size, so a block run
        // too often, too seldom or not at all changes the total. The name once.script is found
        // only if it is looked up from steps, the folder of the script that includes it.
        Assert.Equal(1 + (2 * 5) + (3 * (10 + (2 * 100))) + 1000, game.Time.FrameCount);
        Assert.Equal("[script] done", output[^1]);
    }

    [Fact]
    public void A_failure_inside_an_include_names_its_file_and_line_and_a_quit_inside_one_ends_the_whole_script()
    {
        Write("steps/check.script", "frames 1\nexpect-scene Elsewhere\n");
        Write("steps/stop.script", "quit\n");
        var failing = Run(Write("failing.script", "include steps/check.script\nframes 1\n"));
        // If quit ended only the included script, the next line would expect a scene that is not
        // there and the exit code would be 3.
        var stopping = Run(Write("stopping.script", "include steps/stop.script\nexpect-scene Elsewhere\n"));

        Assert.Equal(3, failing.Exit);
        Assert.Contains(failing.Output, line => line.StartsWith($"[script] line 2 of {Path.Combine(folder.FullName, "steps", "check.script")}: expect-scene Elsewhere: ", StringComparison.Ordinal));
        Assert.Equal(0, stopping.Exit);
        Assert.Contains("[script] quit", stopping.Output);
        Assert.DoesNotContain("[script] done", stopping.Output);
    }

    [Fact]
    public void The_same_file_included_twice_side_by_side_is_no_cycle()
    {
        Write("step.script", "frames 2\n");
        // Only a file still being included may count as a cycle; refusing each file already seen
        // would break this. Two runs of 2 frames make 4.
        var (exit, _, game) = Run(Write("main.script", "include step.script\ninclude step.script\n"));

        Assert.Equal(0, exit);
        Assert.Equal(4, game.Time.FrameCount);
    }

    [Fact]
    public void A_script_that_includes_itself_directly_or_through_another_is_refused_at_the_line_that_closes_the_circle()
    {
        var itself = Write("itself.script", "frames 1\ninclude itself.script\n");
        var first = Write("first.script", "include steps/second.script\n");
        Write("steps/second.script", "wait 1\n\ninclude ../first.script\n");

        var direct = Assert.Throws<ScriptException>(() => Script.Load(itself));
        var round = Assert.Throws<ScriptException>(() => Script.Load(first));

        Assert.Equal((itself, 2), (direct.ScriptName, direct.Line));
        Assert.Contains("inside itself", direct.Problem, StringComparison.Ordinal);
        Assert.Equal(3, round.Line);
        Assert.Contains("inside itself", round.Problem, StringComparison.Ordinal);
        Assert.EndsWith(Path.Combine("steps", "second.script"), round.ScriptName, StringComparison.Ordinal);
        // The problem lists the chain of files in order; the check stops after the last arrow and
        // leaves open how the repeated file is written.
        Assert.Contains($"{first} → {Path.Combine(folder.FullName, "steps", "second.script")} → ", round.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Includes_nested_deeper_than_the_limit_are_refused_at_the_include_line_that_goes_too_deep()
    {
        for (var i = 0; i < 20; i++)
            Write($"level{i}.script", $"frames 1\ninclude level{i + 1}.script\n");
        Write("level20.script", "frames 1\n");

        var fault = Assert.Throws<ScriptException>(() => Script.Load(Path.Combine(folder.FullName, "level0.script")));

        Assert.Equal(2, fault.Line);
        Assert.EndsWith($"level{ScriptVerbs.DeepestInclude - 1}.script", fault.ScriptName, StringComparison.Ordinal);
        Assert.Contains($"deeper than {ScriptVerbs.DeepestInclude} files", fault.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing.script", null, "'include missing.script': there is no file")]
    [InlineData("steps", null, "is a folder, not a script file")]
    [InlineData("broken.script", "wait 1\nfly away\n", "'fly' is not a command")]
    public void An_include_that_cannot_be_read_or_does_not_parse_is_refused_before_anything_runs(string file, string? text, string problem)
    {
        // The folder is made in every case, so that including "steps" meets a folder and not a
        // missing file. A null text means that no script is written under the name.
        Directory.CreateDirectory(Path.Combine(folder.FullName, "steps"));
        if (text is not null)
            Write(file, text);
        var main = Write("main.script", "frames 1\ninclude " + file + "\n");

        var fault = Assert.Throws<ScriptException>(() => Script.Load(main));

        Assert.Contains(problem, fault.Message, StringComparison.Ordinal);
        // A line of the included file is named in its own file; a file that cannot be read, at the include line.
        Assert.Equal(text is null ? (main, 2) : (Path.Combine(folder.FullName, file), 2), (fault.ScriptName, fault.Line));
    }
}
