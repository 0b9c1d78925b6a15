/*
 * Takes the script names that the level table calls for and holds them against the script files on
 * disk and against the include commands of the walkthrough.
 */
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Content;

/// <summary>A level of the table has its script, and the walkthrough plays every level's script in card order.</summary>
public class LevelScriptsTests
{
    /// <summary>
    /// Named by position from 0, so a table of three rows wants level0, level1 and level2.
    /// </summary>
    private static readonly string[] LevelScripts = [.. LevelTable.Levels.Select((_, i) => $"level{i}.script")];

    [Fact]
    public void Every_level_of_the_table_has_its_script()
    {
        var missing = LevelScripts.Where(name => !File.Exists(RepositoryFiles.Script(name))).ToList();
        Assert.True(missing.Count == 0, $"scripts/ has no {string.Join(", ", missing)} for the level table's rows");
    }

    [Fact]
    public void The_walkthrough_includes_the_level_scripts_in_card_order_and_nothing_more()
    {
        var walkthrough = Script.Load(RepositoryFiles.Script("walkthrough.script"));
        var included = walkthrough.Commands.Where(c => c.Verb == "include").Select(c => c.Arguments[0]).ToList();
        // The sequences must match item by item, so a script left out, included twice or out of
        // order fails.
        Assert.True(
            included.SequenceEqual(LevelScripts),
            $"walkthrough.script includes [{string.Join(", ", included)}]; the level table wants [{string.Join(", ", LevelScripts)}]");
    }
}
