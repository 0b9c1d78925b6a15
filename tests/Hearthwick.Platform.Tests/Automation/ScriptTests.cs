/*
 * Checks the script language from text to effect. The first tests parse only, and look at the
 * error with its line number or at the verbs and arguments that come out; the later ones run
 * scripts through ScriptRunner against small scenes and read the exit code, the output and the
 * game. KeyReader counts the frames a key is held, and Ticker leaves one log line and two
 * preferences for expectations to find. Exit code 0 means the script finished or quit, and 3 that
 * a step failed.
 */
namespace Hearthwick.Platform.Tests.Automation;

public class ScriptTests
{
    [Theory]
    [InlineData("wait 1\nfly 3\n", 2, "'fly' is not a command")]
    [InlineData("# start\n\nwait soon\n", 3, "needs a number")]
    [InlineData("tap 10\n", 1, "takes X Y")]
    [InlineData("wait -1\n", 1, "no negative")]
    [InlineData("key Jump\n", 1, "not a key")]
    [InlineData("click\n", 1, "needs NAME")]
    [InlineData("key 3\n", 1, "not a key")]
    [InlineData("key W,A\n", 1, "not a key")]
    [InlineData("wait 1e30\n", 1, "at most 86400 s")]
    [InlineData("wait 100000\n", 1, "at most 86400 s")]
    [InlineData("frames 1.5\n", 1, "whole frames")]
    [InlineData("frames 1e12\n", 1, "at most 5184000 frames")]
    [InlineData("key W 1e30\n", 1, "at most 86400 s")]
    [InlineData("drag 0 0 1 1 1e30\n", 1, "at most 86400 s")]
    [InlineData("wait 1\r\n\u0001\u0002\u00ff\r\n", 2, "'(unreadable characters)' is not a command")]
    [InlineData("wait 1\n\0\0\0", 0, "is not a text file")]
    [InlineData("waitfor Play soon\n", 1, "takes NAME active|inactive|interactable [SECONDS]")]
    [InlineData("waitfor active\n", 1, "takes NAME active")]
    [InlineData("waitfor Play active 1e30\n", 1, "waits from 0 to 86400 s")]
    [InlineData("if-active Play\n", 1, "takes NAME COMMAND")]
    [InlineData("if-active Play fly away\n", 1, "'fly' is not a command")]
    [InlineData("if-active \"Play Now\" wait soon\n", 1, "needs a number")]
    [InlineData("expect-text Play\n", 1, "takes NAME TEXT")]
    [InlineData("print\n", 1, "needs NAME")]
    [InlineData("hold Jump\n", 1, "not a key")]
    [InlineData("letgo\n", 1, "takes KEY")]
    [InlineData("wait 1\nrepeat 2\nframes 1\n", 2, "'repeat' has no 'end'")]
    [InlineData("repeat 2\nrepeat 2\nend\n", 1, "'repeat' has no 'end'")]
    [InlineData("repeat 2\nend\nend\n", 3, "'end' closes no 'repeat'")]
    [InlineData("repeat 1.5\nend\n", 1, "a whole number of times")]
    [InlineData("repeat 20000\nend\n", 1, "from 0 to 10000")]
    [InlineData("repeat -1\nend\n", 1, "no negative")]
    [InlineData("repeat\nend\n", 1, "takes N")]
    [InlineData("if-active Play repeat 2\nend\n", 1, "cannot follow 'if-active'")]
    [InlineData("include\n", 1, "needs FILE")]
    [InlineData("repeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\nrepeat 1\n", 17, "nest at most 16 deep")]
    public void A_malformed_script_is_refused_with_its_line_number(string text, int line, string problem)
    {
        var fault = Assert.Throws<ScriptException>(() => Script.Parse(text, "level.script"));
        Assert.Equal(line, fault.Line);
        Assert.Contains(problem, fault.Message, StringComparison.Ordinal);
        Assert.StartsWith($"level.script:{line}:", fault.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The limits themselves are allowed. A repeat and its end make a single command, so the count
    /// is one for these cases too.
    /// </summary>
    [Theory]
    [InlineData("wait 0\n")]
    [InlineData("wait 86400\n")]
    [InlineData("repeat 0\nend\n")]
    [InlineData("repeat 10000\nend\n")]
    [InlineData("waitfor Play active 0\n")]
    [InlineData("waitfor Play active 86400\n")]
    public void A_number_at_either_end_of_its_range_is_taken(string text) =>
        Assert.Single(Script.Parse(text, "level.script").Commands);

    /// <summary>
    /// The first depth is one past the limit. The second is far beyond it, where a parser that
    /// called itself for each level before checking could overflow the stack, which .NET cannot
    /// catch and which would end the whole test run.
    /// </summary>
    [Theory]
    [InlineData(Script.MostNestedConditions + 1)]
    [InlineData(200_000)]
    public void A_line_nesting_if_active_past_the_limit_is_refused_with_its_number_however_deep(int depth)
    {
        var text = "wait 1\n" + string.Concat(Enumerable.Repeat("if-active A ", depth)) + "quit\n";
        var fault = Assert.Throws<ScriptException>(() => Script.Parse(text, "deep.script"));
        Assert.StartsWith("deep.script:2: 'if-active' nests at most", fault.Message, StringComparison.Ordinal);
        // Exactly the limit must still parse, which fixes the edge from the other side. The nested
        // conditions form one command at the top level.
        var deepest = string.Concat(Enumerable.Repeat("if-active A ", Script.MostNestedConditions)) + "quit\n";
        Assert.Equal("if-active", Assert.Single(Script.Parse(deepest).Commands).Verb);
    }

    [Theory]
    [InlineData("wait ")]
    [InlineData("key ")]
    [InlineData("hold ")]
    public void A_refused_argument_of_any_length_is_quoted_on_one_short_line(string command)
    {
        // The argument starts with a control character and goes on for 100,000 letters, so the
        // message must both clean and shorten what it quotes. The check for control characters
        // also rules out line breaks.
        var fault = Assert.Throws<ScriptException>(() => Script.Parse(command + "\u001b[2J" + new string('x', 100_000), "level.script"));
        Assert.True(fault.Message.Length < 600, $"the message is {fault.Message.Length} characters long");
        Assert.DoesNotContain(fault.Message, c => char.IsControl(c));
    }

    /// <summary>
    /// The mark stands once before a command and once before a comment: left in place, it would
    /// make "wait" an unknown verb or the comment a command. The second text also has no line end
    /// after its last command.
    /// </summary>
    [Theory]
    [InlineData("\uFEFFwait 1\r\nkey escape 0.5\r\nkey F3\r\n")]
    [InlineData("\uFEFF# saved by a Windows editor\r\nwait 1\r\nkey ESCAPE 0.5\r\nkey f3")]
    public void A_byte_order_mark_and_windows_line_ends_do_not_change_the_commands(string text)
    {
        var script = Script.Parse(text);
        Assert.Equal(["wait", "key", "key"], script.Commands.Select(c => c.Verb));
        Assert.Equal(["1"], script.Commands[0].Arguments);
        // The key name is skipped because the two cases write it in different case; only the
        // seconds are compared.
        Assert.Equal(["0.5"], script.Commands[1].Arguments.Skip(1));
        Assert.All(script.Commands, c => Assert.DoesNotContain('\r', c.Rest));
    }

    [Fact]
    public void Every_key_a_script_names_is_held_for_the_game_to_read()
    {
        // Keys come from the enum, so a new one is tested without a change here. Each gets a new
        // game, and its name is written in lower case to show that case does not matter. Holding
        // for 0.1 s at 60 frames a second is 6 frames.
        foreach (var key in Enum.GetValues<Key>())
        {
            var game = TestGames.WithScene(scene => scene.Create("Reader").With<KeyReader>(r => r.Watched = key));
            var exit = new ScriptRunner(game, new HeadlessHost(game), _ => { }).Run(Script.Parse($"key {key.ToString().ToLowerInvariant()} 0.1"));
            Assert.Equal(0, exit);
            Assert.True(game.Scene.FindObjectOfType<KeyReader>()!.FramesHeld >= 6, $"{key} was held");
        }
    }

    [Fact]
    public void Names_and_texts_are_the_rest_of_the_line_with_surrounding_quotes_removed()
    {
        // The quotes around "streak = " keep its last space, which would otherwise be at risk as
        // the end of the line. For expect-pref the first word is the preference's name and the
        // rest is its value.
        var script = Script.Parse("click Play Now\nexpect-log \"streak = \"\nexpect-pref SceneIndex \"Game Play\"\n");
        Assert.Equal("Play Now", script.Commands[0].Arguments[0]);
        Assert.Equal("streak = ", script.Commands[1].Arguments[0]);
        Assert.Equal(["SceneIndex", "Game Play"], script.Commands[2].Arguments);
    }

    [Fact]
    public void A_name_before_more_words_is_quoted_to_hold_spaces_and_a_waitfor_name_is_the_rest_before_its_condition()
    {
        // In waitfor the name runs up to the condition word, so it may hold spaces without quotes,
        // and seconds left out give two arguments and not three. In if-active the name is one word
        // or a quoted text, because a whole command follows it; that command is kept in Then, and
        // a nested condition in Then of Then.
        var script = Script.Parse("waitfor Teddy Bear active 2\nwaitfor \"Red Car\" inactive\nif-active \"Teddy Bear\" tapobject Teddy Bear\nexpect-text Message \"Dog Feeding \"\nif-active Go if-active Gate click Go\n");
        Assert.Equal(["Teddy Bear", "active", "2"], script.Commands[0].Arguments);
        Assert.Equal(["Red Car", "inactive"], script.Commands[1].Arguments);
        Assert.Equal(["Teddy Bear"], script.Commands[2].Arguments);
        Assert.Equal("tapobject", script.Commands[2].Then!.Verb);
        Assert.Equal(["Teddy Bear"], script.Commands[2].Then!.Arguments);
        Assert.Equal(["Message", "Dog Feeding "], script.Commands[3].Arguments);
        Assert.Equal("click", script.Commands[4].Then!.Then!.Verb);
    }

    [Fact]
    public void Held_keys_stay_down_across_commands_several_at_once_until_let_go()
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Throttle").With<KeyReader>(r => r.Watched = Key.W);
            scene.Create("Steering").With<KeyReader>(r => r.Watched = Key.Left);
        });
        var exit = new ScriptRunner(game, new HeadlessHost(game), _ => { }).Run(Script.Parse("hold W\nhold Left\nwait 0.5\nletgo Left\nwait 0.5\nletgo W\nwait 0.5\n"));
        var readers = game.Scene.FindObjectsOfType<KeyReader>();
        Assert.Equal(0, exit);
        // W is down through the first two waits of 30 frames and Left through the first alone;
        // neither counts the third. The exact numbers leave no room for hold or letgo to add a
        // held frame of its own.
        Assert.Equal(60, readers.Single(r => r.Watched == Key.W).FramesHeld);
        Assert.Equal(30, readers.Single(r => r.Watched == Key.Left).FramesHeld);
    }

    [Fact]
    public void If_active_runs_its_command_only_while_the_object_is_active_and_a_quit_inside_it_ends_the_script()
    {
        var game = TestGames.WithScene(scene => scene.Create("Ticker").With<Ticker>());
        var output = new List<string>();
        var runner = new ScriptRunner(game, new HeadlessHost(game), output.Add);
        // Each expect-scene here would fail if it ran. Exit code 0 therefore needs the first to be
        // skipped, as no object is called Nobody, and the quit inside the second condition to stop
        // the script before the last line.
        Assert.Equal(0, runner.Run(Script.Parse("if-active Nobody expect-scene Elsewhere\nif-active Ticker quit\nexpect-scene Elsewhere\n")));
        Assert.Contains("[script] quit", output);
    }

    /// <summary>
    /// Cases that expect something of Ticker wait first, since it writes only when the game
    /// updates. It writes once, so Ticks stays 1 after half a second and expecting 2 fails. A quit
    /// before a failing line still gives 0.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5\nexpect-scene Test\nexpect-log ticked\nexpect-pref Ticks 1\n", 0)]
    [InlineData("expect-scene Elsewhere\nwait 1\n", 3)]
    [InlineData("expect-log never written\n", 3)]
    [InlineData("expect-pref Missing 1\n", 3)]
    [InlineData("wait 0.5\nexpect-pref Ticks 2\n", 3)]
    [InlineData("wait 0.5\nexpect-pref Room \"Play Room\"\n", 0)]
    [InlineData("expect-active Nobody\n", 3)]
    [InlineData("quit\nexpect-scene Elsewhere\n", 0)]
    [InlineData("click NoSuchButton\n", 3)]
    public void A_script_exits_with_3_when_an_expectation_fails(string text, int exitCode)
    {
        var game = TestGames.WithScene(scene => scene.Create("Ticker").With<Ticker>());
        var output = new List<string>();
        var runner = new ScriptRunner(game, new HeadlessHost(game), output.Add);
        Assert.Equal(exitCode, runner.Run(Script.Parse(text)));
        if (exitCode == 3)
            Assert.Contains(output, line => line.StartsWith("[script] line ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("click ")]
    [InlineData("tapobject ")]
    [InlineData("walkto ")]
    [InlineData("driveto ")]
    [InlineData("expect-text Ticker ")]
    public void A_failing_step_of_any_length_is_quoted_cut_short_on_one_line(string command)
    {
        var game = TestGames.WithScene(scene => scene.Create("Ticker").With<Ticker>());
        var output = new List<string>();
        var runner = new ScriptRunner(game, new HeadlessHost(game), output.Add);
        Assert.Equal(3, runner.Run(Script.Parse(command + new string('x', 100_000))));
        var line = Assert.Single(output, l => l.StartsWith("[script] line 1: ", StringComparison.Ordinal));
        // The line may quote the step and, in the problem, its argument again, so the bound leaves
        // room for two quotes cut at the limit and 200 characters of other words.
        Assert.True(line.Length < 2 * LogText.MaxQuoted + 200, $"the line is {line.Length} characters long");
    }

    [Fact]
    public void Prefs_prints_every_preference_with_texts_in_quotes()
    {
        var game = TestGames.WithScene(_ => { });
        // One whole number and one text are stored, to show that only the text is printed in
        // quotes.
        game.Prefs.SetInt("Win", 1);
        game.Prefs.SetString("SceneIndex", "GamePlayScene");
        var output = new List<string>();
        new ScriptRunner(game, new HeadlessHost(game), output.Add).Run(Script.Parse("prefs"));
        Assert.Contains("pref Win=1", output);
        Assert.Contains("pref SceneIndex=\"GamePlayScene\"", output);
    }

    [Fact]
    public void Wait_runs_the_game_for_that_much_game_time()
    {
        var game = TestGames.WithScene(_ => { });
        // This calls the autopilot without a script, so the time passed comes from Wait alone.
        new Autopilot(game).Wait(2f);
        Assert.Equal(2f, game.Time.SceneTime, 2);
    }

    private sealed class KeyReader : Component
    {
        /// <summary>
        /// Set while the scene is built, so that the first update already watches the right key.
        /// </summary>
        public Key Watched;
        public int FramesHeld;

        protected override void OnUpdate()
        {
            if (Input.GetKey(Watched))
                FramesHeld++;
        }
    }

    private sealed class Ticker : Component
    {
        protected override void OnUpdate()
        {
            // A preference not yet set reads as 0, so this is true on the first update only;
            // without the check, the log line would be written every frame.
            if (Prefs.GetInt("Ticks") == 0)
            {
                Prefs.SetInt("Ticks", 1);
                Prefs.SetString("Room", "Play Room");
                Log("ticked");
            }
        }
    }
}
