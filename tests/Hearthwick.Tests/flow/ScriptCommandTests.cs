using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>The script commands that wait, branch and read, each passing and failing on the game's own scenes.</summary>
public class ScriptCommandTests
{
    [Theory]
    // waitfor: the consent buttons take presses at once; the menu comes only after the answer.
    [InlineData("Splash", "waitfor ConsentYes interactable 2\n", 0)]
    [InlineData("Splash", "click ConsentYes\nwaitfor PlayButton active 2\nexpect-scene MainMenu\n", 0)]
    [InlineData("Splash", "waitfor PlayButton active 1\n", 3)]
    [InlineData("Splash", "click ConsentYes\nwaitfor TermsPanel inactive 1\n", 0)]
    [InlineData("Splash", "waitfor TermsPanel inactive 1\n", 3)]
    [InlineData("MainMenu", "waitfor LevelTitle interactable 0.5\n", 3)]
    // if-active: the command runs only while its object is active.
    [InlineData("Splash", "if-active TermsPanel click ConsentYes\nwaitfor PlayButton active 1\n", 0)]
    [InlineData("MainMenu", "if-active TermsPanel click ConsentYes\nexpect-scene MainMenu\n", 0)]
    [InlineData("MainMenu", "if-active PlayButton expect-scene Splash\n", 3)]
    [InlineData("MainMenu", "if-active \"Level Panel\" expect-scene Splash\n", 0)]
    // expect-inactive: the level panel waits behind the entrance.
    [InlineData("MainMenu", "expect-inactive LevelPanel\n", 0)]
    [InlineData("MainMenu", "expect-inactive PlayButton\n", 3)]
    // expect-text: a label of its own, or a button's label child.
    [InlineData("MainMenu", "expect-text Title Hearthwick\n", 0)]
    [InlineData("MainMenu", "expect-text PlayButton \"Play\"\n", 0)]
    [InlineData("MainMenu", "click PlayButton\nexpect-text LevelCard0 \"Level 1\"\n", 0)]
    [InlineData("MainMenu", "expect-text PlayButton Start\n", 3)]
    [InlineData("MainMenu", "expect-text Nobody Play\n", 3)]
    // print: an object that no scene has cannot be printed.
    [InlineData("MainMenu", "print PlayButton\n", 0)]
    [InlineData("MainMenu", "print Nobody\n", 3)]
    // hold and letgo: Escape held pauses the room once; let go and pressed again, it resumes.
    [InlineData("HiddenToys", "wait 3.2\nhold Escape\nframes 2\nexpect-active PausePanel\nletgo Escape\nframes 1\nhold Escape\nframes 2\nexpect-inactive PausePanel\n", 0)]
    [InlineData("HiddenToys", "wait 3.2\nhold Escape\nframes 2\nexpect-inactive PausePanel\n", 3)]
    public void A_new_script_command_passes_or_exits_with_3(string scene, string script, int expected)
    {
        var driver = new GameDriver().Start(scene);
        driver.Frames(1);
        var output = new List<string>();

        var code = driver.RunScript(script, output);

        Assert.True(code == expected, string.Join("\n", output));
        if (expected == 3)
            Assert.Contains(output, line => line.StartsWith("[script] line ", StringComparison.Ordinal));
    }

    [Fact]
    public void Print_shows_where_an_object_is_and_what_it_says()
    {
        var driver = new GameDriver().Start("MainMenu");
        driver.Frames(1);
        var output = new List<string>();

        driver.RunScript("print PlayButton\nprint LevelPanel\n", output);

        Assert.Contains("object PlayButton active=true pos=(640,390,0) euler=(0,0,0) scale=(1,1,1) text=\"Play\"", output);
        Assert.Contains(output, line => line.StartsWith("object LevelPanel active=false ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("waitfor TermsPanel active\n", 0, 0)]
    [InlineData("waitfor Nobody active\n", 3, 10 * 60)]
    [InlineData("waitfor Nobody active 2.5\n", 3, 150)]
    public void Waitfor_waits_its_own_seconds_ten_when_it_is_not_told_and_none_when_it_already_holds(string script, int exitCode, int frames)
    {
        var driver = new GameDriver().Start("Splash");
        driver.Frames(1);
        var start = driver.Game.Time.FrameCount;

        Assert.Equal(exitCode, driver.RunScript(script));
        Assert.Equal(frames, driver.Game.Time.FrameCount - start);
    }
}
