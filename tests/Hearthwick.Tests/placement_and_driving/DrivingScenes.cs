using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.PlacementAndDriving;

/// <summary>Starts the driving scenes as their level would: the level chosen in the store, the lock of the next one on.</summary>
internal static class DrivingScenes
{
    public const int RaceLevel = 5;
    public const int SchoolRunLevel = 7;

    /// <summary>The race driven clean from the line: the teddy found on the way, then three laps.</summary>
    public const string ThreeLaps = """
        driveto ToyGate
        click LetsGo
        driveto StartLine
        driveto StartLine
        driveto StartLine
        """;

    /// <summary>
    /// A game in a driving scene with the level's progress keys set as the menu leaves them, two
    /// frames in; a race is let go first (its count-down held every car), unless asked to stay on the grid.
    /// </summary>
    public static GameDriver Start(string scene, int level, int coins = 0, bool onTheGrid = false)
    {
        var driver = Open(scene, level, coins);
        driver.Frames(2);
        if (scene == SceneNames.ToyRace && !onTheGrid)
        {
            for (var i = 0; i < 600 && !driver.Logged("race started"); i++)
                driver.Frames(1);
            Assert.True(driver.Logged("race started"), "the race never started");
        }

        return driver;
    }

    /// <summary>As <see cref="Start"/>, with no frame run yet.</summary>
    public static GameDriver Open(string scene, int level, int coins = 0)
    {
        var driver = new GameDriver();
        driver.Prefs.SetInt(ProgressKeys.SelectedLevelIndex, level);
        driver.Prefs.SetInt(ProgressKeys.MaximumLevelIndex, LevelTable.Levels.Count);
        driver.Prefs.SetInt(ProgressKeys.LockLevel(level + 1), 1);
        driver.Prefs.SetInt(ProgressKeys.PlayerCoins, coins);
        driver.Prefs.SetInt(ProgressKeys.FirstTime, 1);
        driver.Start(scene);
        return driver;
    }

    public static SceneObject Car(GameDriver driver) => driver.Scene.FindWithTag("player")!;

    public static VehicleHandler Handler(GameDriver driver) => Car(driver).GetComponent<VehicleHandler>()!;

    /// <summary>Holds the keys for that long and lets them go.</summary>
    public static void Hold(GameDriver driver, float seconds, params Key[] keys)
    {
        foreach (var key in keys)
            driver.Pilot.Hold(key);
        driver.Wait(seconds);
        foreach (var key in keys)
            driver.Pilot.LetGo(key);
    }
}
