/*
 * Checks what LevelOutcome writes when a level is won or lost: the next level's lock, the win
 * streak and the Win flag. Win makes the three calls of a won level in order, ending with
 * WriteWin, which closes the record. Most tests use a store in memory; one uses a real store file
 * and reads it through a second store to see when the record arrives there. The last test covers
 * the guard that lets a level be decided a single time.
 */
using Hearthwick.Platform;

namespace Hearthwick.Tests.Flow;

public class LevelOutcomeTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each row of data, so the store and the log
    /// start empty every time.
    /// </summary>
    private readonly MemoryPreferenceStore prefs = new();
    private readonly GameLog log = new(null, null);

    private void Win()
    {
        LevelOutcome.UnlockNextLevel(prefs);
        LevelOutcome.RaiseWinStreak(prefs, log);
        LevelOutcome.WriteWin(prefs);
    }

    /// <summary>
    /// With level 3 selected, lockLevel4 goes from 1 to 0, stays 0 if it was open, and keeps a 2,
    /// since only an exact 1 is lifted.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(0, 1, 0)]
    public void A_win_unlocks_the_next_level_only_when_its_lock_holds_exactly_one(int selected, int nextLock, int expected)
    {
        prefs.SetInt("SelectedLevelIndex", selected);
        prefs.SetInt($"lockLevel{selected + 1}", nextLock);
        Win();
        Assert.Equal(expected, prefs.GetInt($"lockLevel{selected + 1}", -1));
    }

    [Fact]
    public void A_win_of_the_last_level_creates_no_lock_key_and_still_counts()
    {
        var last = LevelTable.Levels.Count - 1;
        prefs.SetInt("SelectedLevelIndex", last);
        Win();
        // The last level has no successor, so no lock key may appear for an index beyond the
        // table.
        Assert.False(prefs.HasKey($"lockLevel{last + 1}"));
        Assert.Equal(1, prefs.GetInt("WinStreak"));
        Assert.Equal(1, prefs.GetInt("Win", -1));
    }

    [Fact]
    public void With_no_level_selected_a_win_unlocks_level_one_and_names_level_zero()
    {
        // SelectedLevelIndex is left unset here and counts as 0, so the lock after it is that of
        // level 1.
        prefs.SetInt("lockLevel1", 1);
        Win();
        Assert.Equal(0, prefs.GetInt("lockLevel1", -1));
        Assert.Equal("0", LevelOutcome.LevelName(prefs));
    }

    [Fact]
    public void Three_wins_and_a_loss_leave_a_streak_of_three_and_a_lost_outcome()
    {
        Win();
        Win();
        Win();
        // A loss sets Win to 0 but leaves the streak alone, so WinStreak counts wins and does not
        // start again after a loss.
        LevelOutcome.WriteLoss(prefs);
        Assert.Equal(3, prefs.GetInt("WinStreak"));
        Assert.Equal(0, prefs.GetInt("Win", -1));
        Assert.Equal(["streak = 1", "streak = 2", "streak = 3"], log.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_outcome_reaches_the_store_file_whole_when_its_record_ends_and_not_before(bool won)
    {
        var directory = Directory.CreateTempSubdirectory("hearthwick-outcome-");
        try
        {
            using var store = (SqlitePreferenceStore)PreferenceStores.Open(directory.FullName, _ => { });
            store.SetInt("SelectedLevelIndex", 2);
            store.SetInt("lockLevel3", 1);
            // Neither outcome writes a 7, so reading it back shows that Win has not been touched
            // yet.
            store.SetInt("Win", 7);
            if (won)
            {
                LevelOutcome.UnlockNextLevel(store);
                LevelOutcome.RaiseWinStreak(store, log);
                // The lock and the streak have changed in the open store, but the file still holds
                // the old values. WriteWin then brings all three over together, giving (0, 1, 1).
                Assert.Equal((1, 0, 7), OnDisk(directory.FullName));
                LevelOutcome.WriteWin(store);
                Assert.Equal((0, 1, 1), OnDisk(directory.FullName));
            }
            else
            {
                LevelOutcome.WriteLoss(store);
                // A loss changes Win alone; the lock stays at 1 and no streak is written.
                Assert.Equal((1, 0, 0), OnDisk(directory.FullName));
            }

            Assert.True(store.IsSaved);
            Assert.False(store.InBatch);
        }
        finally
        {
            // The store is declared inside the try block, so it is disposed before this line
            // deletes the directory that holds its file.
            directory.Delete(recursive: true);
        }
    }

    // lockLevel3, WinStreak and Win as a fresh start would read them from the file.
    private static (int Lock, int Streak, int Win) OnDisk(string directory)
    {
        using var copy = (SqlitePreferenceStore)PreferenceStores.Open(directory, _ => { });
        return (copy.GetInt("lockLevel3", -1), copy.GetInt("WinStreak"), copy.GetInt("Win", -1));
    }

    [Fact]
    public void A_level_is_decided_once()
    {
        var driver = new Driver.GameDriver(scenes: [new LambdaSceneSetup("Room", scene => scene.Create("Decider").AddComponent<AudioSource>())]).Start("Room");
        // Decide needs a component to name as the decider; the AudioSource serves as one and plays
        // no sound here.
        var decider = driver.Object("Decider").GetComponent<AudioSource>()!;
        var outcome = new LevelOutcome();
        Assert.False(outcome.IsDecided);
        Assert.True(outcome.Decide(decider));
        Assert.False(outcome.Decide(decider));
        Assert.True(outcome.IsDecided);
    }
}
