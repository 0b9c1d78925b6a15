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
    public void A_malformed_script_is_refused_with_its_line_number(string text, int line, string problem)
    {
        var fault = Assert.Throws<ScriptException>(() => Script.Parse(text, "level.script"));
        Assert.Equal(line, fault.Line);
        Assert.Contains(problem, fault.Message, StringComparison.Ordinal);
        Assert.StartsWith($"level.script:{line}:", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Names_and_texts_are_the_rest_of_the_line_with_surrounding_quotes_removed()
    {
        var script = Script.Parse("click Play Now\nexpect-log \"streak = \"\nexpect-pref SceneIndex \"Game Play\"\n");
        Assert.Equal("Play Now", script.Commands[0].Arguments[0]);
        Assert.Equal("streak = ", script.Commands[1].Arguments[0]);
        Assert.Equal(["SceneIndex", "Game Play"], script.Commands[2].Arguments);
    }

    [Theory]
    [InlineData("wait 0.5\nexpect-scene Test\nexpect-log ticked\nexpect-pref Ticks 1\n", 0)]
    [InlineData("expect-scene Elsewhere\nwait 1\n", 3)]
    [InlineData("expect-log never written\n", 3)]
    [InlineData("expect-pref Missing 1\n", 3)]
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

    [Fact]
    public void Prefs_prints_every_preference_with_texts_in_quotes()
    {
        var game = TestGames.WithScene(_ => { });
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
        new Autopilot(game).Wait(2f);
        Assert.Equal(2f, game.Time.SceneTime, 2);
    }

    private sealed class Ticker : Component
    {
        protected override void OnUpdate()
        {
            if (Prefs.GetInt("Ticks") == 0)
            {
                Prefs.SetInt("Ticks", 1);
                Log("ticked");
            }
        }
    }
}
