using Hearthwick.Platform;

namespace Hearthwick.Tests.Driver;

/// <summary>What a mini-game test opens its game with: the scene list, and the store as the level menu leaves it.</summary>
public static class ChosenLevel
{
    /// <summary>A driver over the game's scenes, on the store given; without the end scene when asked, so a game plays on past its end.</summary>
    public static GameDriver Driver(bool withEndScene = true, IPreferenceStore? prefs = null)
    {
        var scenes = GameScenes.Catalogue();
        return new GameDriver(prefs, scenes: withEndScene ? scenes : [.. scenes.Where(s => s.Name != "GamePlayEnd")]);
    }

    /// <summary>
    /// Level <paramref name="level"/> chosen from the menu as it leaves the store: the level count
    /// (the table's unless given), every level after the first open up to
    /// <paramref name="openThrough"/> and locked after it.
    /// </summary>
    public static GameDriver Choose(this GameDriver driver, int level, int openThrough, int? maximumLevelIndex = null)
    {
        var count = maximumLevelIndex ?? LevelTable.Levels.Count;
        driver.Prefs.SetInt("SelectedLevelIndex", level);
        driver.Prefs.SetInt("maximumLevelIndex", count);
        for (var i = 1; i < count; i++)
            driver.Prefs.SetInt($"lockLevel{i}", i <= openThrough ? 0 : 1);
        return driver;
    }

    /// <summary>The store as the menu leaves it with every level unlocked (HEARTHWICK_UNLOCK_LEVELS=1), where a level script starts.</summary>
    public static GameDriver EveryLevelOpen(this GameDriver driver)
    {
        driver.Prefs.SetInt("firstTime", 1);
        driver.Prefs.SetInt("maximumLevelIndex", LevelTable.Levels.Count);
        for (var i = 0; i < LevelTable.Levels.Count; i++)
            driver.Prefs.SetInt($"lockLevel{i}", 0);
        return driver;
    }
}
