namespace Hearthwick.Tests.Driver;

/// <summary>How a mini-game's end shows: the end scene reached in time, its panel up and the outcome stored.</summary>
public static class LevelEnd
{
    /// <summary>
    /// The end scene loads within <paramref name="seconds"/> with the win panel up; the win and a
    /// streak of one are stored, and level <paramref name="next"/> is open.
    /// </summary>
    public static void ShowsWin(GameDriver driver, float seconds, int next) => Shows(driver, seconds, next, won: true);

    /// <summary>
    /// The end scene loads within <paramref name="seconds"/> with the lose panel up; the loss is
    /// stored, the streak is broken, and level <paramref name="next"/> stays locked.
    /// </summary>
    public static void ShowsLoss(GameDriver driver, float seconds, int next) => Shows(driver, seconds, next, won: false);

    /// <summary>
    /// Every moment the store reached the disk holds the win's opening of level <paramref name="next"/>
    /// and its raised streak only together with "Win" = 1: a hard kill anywhere leaves the whole
    /// record or none of it.
    /// </summary>
    public static void RecordedWhole(CommitRecorder disk, int next)
    {
        foreach (var moment in disk.Commits)
        {
            var opened = moment.TryGetValue($"lockLevel{next}", out var lockValue) && lockValue is 0;
            var counted = moment.TryGetValue("WinStreak", out var streak) && streak is > 0;
            var won = moment.TryGetValue("Win", out var win) && win is 1;
            Assert.True(won || (!opened && !counted), "the disk held " + string.Join(", ", moment.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}")));
        }
    }

    private static void Shows(GameDriver driver, float seconds, int next, bool won)
    {
        driver.ExpectScene("GamePlayEnd", seconds);
        driver.Frames(1);
        driver.ExpectActive(won ? "WinPanel" : "LosePanel");
        Assert.Equal(won ? 1 : 0, driver.Prefs.GetInt("Win", -1));
        Assert.Equal(won ? 1 : 0, driver.Prefs.GetInt("WinStreak"));
        Assert.Equal(won ? 0 : 1, driver.Prefs.GetInt($"lockLevel{next}", -1));
    }
}
