/*
 * Holds the level table against what is built from it. The first tests check the rows themselves
 * and how the row being played is looked up from the stored selection; the later ones start real
 * scenes through GameDriver and compare the menu's cards, the story's children and the searched
 * rooms with the rows. The last test works by reflection: it alters one optional setting at a
 * time, builds the level's scenes again and compares their fingerprints, so a setting that nothing
 * reads is found without being listed here.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Content;

/// <summary>The level table: one row a level, read by the menu, the gameplay scene and each game.</summary>
public class LevelTableTests
{
    [Fact]
    public void Every_row_names_its_own_story_child_and_scenes_the_game_can_load()
    {
        var scenes = GameScenes.All().Select(s => s.Name).ToHashSet();
        for (var i = 0; i < LevelTable.Levels.Count; i++)
        {
            var row = LevelTable.Levels[i];
            // The name follows the row's position, so moving or inserting a row means renaming the
            // story children after it.
            Assert.Equal("Level" + i, row.StoryChild);
            Assert.Contains(row.GameScene, scenes);
            if (row.TutorialScene is { } tutorial)
                Assert.Contains(tutorial, scenes);
            Assert.False(string.IsNullOrWhiteSpace(row.Title));
            // The mother talks with someone else, whose portrait the talk shows; nobody stands there twice.
            Assert.True(Enum.IsDefined(row.Companion) && row.Companion != FamilyMember.Mother, $"{row.Title}: the companion is {row.Companion}");
            Assert.Equal(row.Companion, row.Speaker);
            Assert.NotEqual(row.Companion, row.AlsoThere);
        }
    }

    [Fact]
    public void Only_the_first_lullaby_shows_the_tutorial_and_both_lullabies_share_its_numbers()
    {
        var tutorials = LevelTable.Levels.Where(row => row.TutorialScene is not null).ToList();
        var row = Assert.Single(tutorials);
        // Compared by reference: LevelRow is a record, and equality by value would also accept
        // another row with the same contents.
        Assert.Same(LevelTable.Levels[3], row);
        Assert.Equal(SceneNames.MusicalTutorial, row.TutorialScene);
        var bedtime = LevelTable.Levels[9];
        Assert.Equal((row.RightToWin, row.WrongToLose, row.MissedToLose), (bedtime.RightToWin, bedtime.WrongToLose, bedtime.MissedToLose));
    }

    /// <summary>
    /// The selected row counts only if it leads to the scene, as its game or as its tutorial. For
    /// the lullaby, 9 and 3 both do and are kept; 0 leads elsewhere, and 42 and -1 are outside the
    /// table, so all three fall back to row 3, the first that leads there. The tutorial with 9
    /// selected also gives 3, as row 9 has no tutorial.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Lullaby, 9, 9)]
    [InlineData(SceneNames.Lullaby, 3, 3)]
    [InlineData(SceneNames.Lullaby, 0, 3)]
    [InlineData(SceneNames.Lullaby, 42, 3)]
    [InlineData(SceneNames.Lullaby, -1, 3)]
    [InlineData(SceneNames.MusicalTutorial, 3, 3)]
    [InlineData(SceneNames.MusicalTutorial, 9, 3)]
    [InlineData(SceneNames.KitchenSearch, 0, 8)]
    [InlineData(SceneNames.HiddenToys, 0, 0)]
    public void A_game_reads_the_row_of_the_level_being_played_else_the_first_that_leads_to_it(string scene, int selected, int expected)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(ProgressKeys.SelectedLevelIndex, selected);
        Assert.Same(LevelTable.Levels[expected], LevelTable.Levels.Playing(prefs, scene));
    }

    [Fact]
    public void A_scene_no_level_leads_to_has_no_row()
    {
        Assert.Null(LevelTable.Levels.FirstFor(SceneNames.MainMenu));
        Assert.Null(LevelTable.Levels.Playing(new MemoryPreferenceStore(), SceneNames.Showroom));
    }

    [Fact]
    public void The_menu_shows_a_card_a_row_and_the_gameplay_scene_a_story_child_a_row_whose_gate_leads_to_its_game()
    {
        var driver = new GameDriver().Start(SceneNames.MainMenu);
        driver.Frames(1);
        var cards = driver.Scene.FindObjectOfType<LevelHandler>()!.spawnedLevel;
        Assert.Equal(LevelTable.Levels.Count, cards.Length);
        for (var i = 0; i < cards.Length; i++)
            Assert.Equal(LevelTable.Levels[i].Title, cards[i].Transform.Find("CardTitle")!.Owner.GetComponent<Label>()!.Text);

        driver.Game.LoadScene(SceneNames.GamePlayScene);
        driver.Frames(1);
        var container = driver.Scene.Find("LevelContainer")!.Transform;
        Assert.Equal(LevelTable.Levels.Count, container.ChildCount);
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).Owner;
            Assert.Equal(LevelTable.Levels[i].StoryChild, child.Name);
            // Inactive children are searched too, as a gate may be switched off when the scene
            // opens. Single throws if a level has no gate or more than one.
            var gate = child.GetComponentsInChildren<DetectPlayer>(includeInactive: true).Single();
            Assert.Equal(LevelTable.Levels[i].GameScene, gate.nextLevelName);
            // A row without a tutorial has null, while its gate has an empty name.
            Assert.Equal(LevelTable.Levels[i].TutorialScene ?? "", gate.tutoraiLevelName);
        }
    }

    public static TheoryData<int> Levels => [.. Enumerable.Range(0, LevelTable.Levels.Count)];

    /// <summary>
    /// Rows with at least one thing to find, given by index so that the test can also choose the
    /// level.
    /// </summary>
    public static TheoryData<int> SearchLevels => [.. Enumerable.Range(0, LevelTable.Levels.Count).Where(i => LevelTable.Levels[i].HiddenObjects.Count > 0)];

    [Theory]
    [MemberData(nameof(SearchLevels))]
    public void Every_thing_a_search_level_asks_for_is_a_findable_thing_of_its_room(int level)
    {
        var row = LevelTable.Levels[level];
        var driver = new GameDriver().Choose(level, openThrough: level).Start(row.GameScene);

        // An object that is absent and one that lacks the touch component both come out as null
        // here, so either is reported as missing.
        var missing = row.HiddenObjects.Where(name => driver.Scene.FindIncludingInactive(name)?.GetComponent<Detect3DTouch>() is null).ToList();
        Assert.True(missing.Count == 0, $"{row.Title}: {row.GameScene} has nothing findable named {string.Join(", ", missing)}");
        // A name asked for twice would need one object to be found twice.
        Assert.Equal(row.HiddenObjects.Count, row.HiddenObjects.Distinct().Count());
    }

    /// <summary>
    /// A setting a row gives (one it does not leave at its default) is read: with it changed a little
    /// (a number one less or halved, a switch turned, a list one shorter, a name left out), the
    /// level's game or its story is built differently.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_setting_a_row_gives_is_read_by_its_game_or_its_story(int level)
    {
        var row = LevelTable.Levels[level];
        // Compared as text with the blank row, so a setting written out in the row with its
        // default value does not count as given.
        var given = Settings.Where(setting => Write(setting.GetValue(row)) != Write(setting.GetValue(Blank))).ToList();
        var game = Built(row, level, row.GameScene);
        var story = Built(row, level, SceneNames.GamePlayScene);

        var unread = given.Where(setting =>
        {
            // A copy, so the row in the shared table keeps its values for the other tests.
            // Reflection can write to it even where a property is init-only.
            var changed = row with { };
            setting.SetValue(changed, Nudged(setting.GetValue(row)));
            // A setting is unread only if both scenes come out exactly as before; a difference in
            // either one is enough.
            return Built(changed, level, row.GameScene).SequenceEqual(game) && Built(changed, level, SceneNames.GamePlayScene).SequenceEqual(story);
        }).Select(setting => setting.Name).ToList();

        Assert.True(unread.Count == 0, $"{row.Title} gives {string.Join(", ", unread)}, which neither {row.GameScene} nor its story reads");
    }

    /// <summary>
    /// A count of 9 becomes 8, 120 seconds as a float becomes 60, and a list of three loses its
    /// last item. Anything else is given null, which reflection stores as the default value when
    /// the property is a plain value type such as an enum.
    /// </summary>
    private static object? Nudged(object? value) => value switch
    {
        int number => number - 1,
        float number => number / 2f,
        bool on => !on,
        IReadOnlyList<string> list => list.SkipLast(1).ToArray(),
        _ => null,
    };

    /// <summary>The settings a row may leave out, each compared with a row that leaves them all out.</summary>
    private static readonly PropertyInfo[] Settings = [.. typeof(LevelRow).GetProperties().Where(p => p.CanWrite && p.GetCustomAttribute<RequiredMemberAttribute>() is null)];

    /// <summary>
    /// Sets just the members the compiler requires. Settings leaves those out, so their values here
    /// never enter the comparison, and the other members stay at their defaults.
    /// </summary>
    private static readonly LevelRow Blank = new()
    {
        Title = "",
        Story = "",
        Picture = () => Icons.Star,
        StoryChild = "",
        GameScene = "",
        Companion = FamilyMember.Daughter,
        Speaker = FamilyMember.Daughter,
        Room = RoomKind.LivingRoom,
    };

    /// <summary>
    /// Lists are joined item by item, since their own ToString would not show their contents. A
    /// string is also enumerable and is kept out of that branch to be written whole.
    /// </summary>
    private static string Write(object? value) => value is System.Collections.IEnumerable items and not string ? string.Join("|", items.Cast<object>()) : value?.ToString() ?? "null";

    /// <summary>The scene built for the level, with the row in its place in the table.</summary>
    private static List<string> Built(LevelRow row, int level, string sceneName)
    {
        // The spread makes a new array, so replacing a row here leaves the real table alone.
        LevelRow[] table = [.. LevelTable.Levels];
        table[level] = row;
        var driver = new GameDriver(scenes: GameScenes.Catalogue(table)).Choose(level, openThrough: level).Start(sceneName);
        return SceneFingerprint.Of(driver.Scene);
    }
}
