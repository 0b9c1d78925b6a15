/*
 * Holds prefs.db from a second SQLite connection, as another program would, and checks that the
 * game neither freezes nor loses a write. Lock and Reading open that connection with a transaction
 * left unfinished, and disposing it lets the file go. Play wraps a store in a running game, whose
 * frames drive the repeated tries, the notice and the end of a batch. ReadBack reads the table
 * through its own connection, so it sees what is committed and not what the store holds in memory.
 * The order of lock, open and release decides which case a test covers.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform.Tests.Storage;

/// <summary>The store file held by another program: nothing waits on it, nothing is lost, the player is told.</summary>
public class LockedStoreTests
{
    // A freeze guard, not a measure: the library's own wait for a lock is 30 s.
    private static readonly TimeSpan NoFreeze = TimeSpan.FromSeconds(5);

    [Fact]
    public void A_write_while_another_program_holds_the_file_returns_at_once_is_tried_again_each_second_and_saved_once_the_lock_goes()
    {
        using var dir = new TempDirectory();
        var log = new GameLog(null, null);
        var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log);
        var game = Play(store);
        using (var other = Lock(dir))
        {
            var clock = Stopwatch.StartNew();
            // Both writes are refused by the lock, so they stay in the store's memory until a
            // later try gets through.
            game.Prefs.SetInt("WinStreak", 3);
            game.Prefs.SetString("SceneIndex", "HiddenToys");
            Assert.True(clock.Elapsed < NoFreeze, $"a write waited {clock.Elapsed}");

            // Held through the try at one second, which fails as quietly as the first.
            game.RunSeconds(1.5f);
            // Two refused writes and one refused retry give a single log line, while the new value
            // can already be read.
            Assert.True(game.SaveNotice.IsShowing);
            Assert.Equal(3, game.Prefs.GetInt("WinStreak"));
            Assert.Single(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        }

        // The next try comes a second after the last one, not in the next frame.
        game.RunSeconds(0.4f);
        // 1.5 s and 0.4 s make 1.9 s, just short of the try due at 2 s, so the notice stays
        // although the lock is gone.
        Assert.True(game.SaveNotice.IsShowing);
        Assert.False(ReadBack(dir).HasKey("WinStreak"));

        // Brings the total to 2.15 s, past the second try, which now finds the file free.
        game.RunSeconds(0.25f);
        Assert.False(game.SaveNotice.IsShowing);
        Assert.Equal($"The preferences are saved to {store.Path} again.", log.Lines[^1]);
        Assert.Equal(3, ReadBack(dir).GetInt("WinStreak"));
        Assert.Equal("HiddenToys", ReadBack(dir).GetString("SceneIndex"));
        store.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_game_saves_what_a_held_file_refused_or_says_which_preferences_are_lost(bool heldAtClose)
    {
        using var dir = new TempDirectory();
        var log = new GameLog(null, null);
        var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log);
        using (Lock(dir))
        {
            store.SetInt("WinStreak", 3);
            store.SetString("SceneIndex", "HiddenToys");
            // Closing inside the lock makes the store's last try fail; closing after it lets the
            // same try through. The rest of the test is shared and picks its expected values by
            // this flag.
            if (heldAtClose)
                store.Dispose();
        }

        if (!heldAtClose)
            store.Dispose();
        var lost = $"The preferences WinStreak, SceneIndex could not be saved to {store.Path}; they are lost when the game closes.";
        // Checks both ways: the line must be there when the file was held at close and must be
        // missing when it was not. It names the keys in the order they were written.
        Assert.Equal(heldAtClose, log.Lines.Contains(lost));
        Assert.Equal(heldAtClose ? -1 : 3, ReadBack(dir).GetInt("WinStreak", -1));
        Assert.Equal(heldAtClose ? "" : "HiddenToys", ReadBack(dir).GetString("SceneIndex"));
    }

    [Fact]
    public void A_save_whose_commit_another_program_s_reading_holds_up_is_undone_and_made_whole_by_the_next_try()
    {
        using var dir = new TempDirectory();
        using var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, _ => { });
        store.SetInt("TermsShown", 1);
        // An unfinished read keeps a shared lock, which SQLite allows beside a pending write but
        // not beside its commit.
        using (Reading(dir))
        {
            // Taking the write is allowed while the other program reads; only making it final is not.
            store.SetInt("WinStreak", 2);
            Assert.False(store.IsSaved);
        }

        // Writes a different key, so WinStreak can reach the disk only if this save carries the
        // undone one along.
        store.SetInt("lockLevel2", 0);
        Assert.True(store.IsSaved);
        var disk = ReadBack(dir);
        Assert.Equal([1, 2, 0], new[] { disk.GetInt("TermsShown"), disk.GetInt("WinStreak"), disk.GetInt("lockLevel2", -1) });
    }

    [Fact]
    public void A_store_held_at_start_plays_on_from_a_copy_and_once_let_go_takes_what_play_wrote_and_keeps_every_other_key()
    {
        using var dir = new TempDirectory();
        // Closed again before the lock is taken below, otherwise the seeding itself would be what
        // holds the file.
        EarlierRun(dir, s =>
        {
            s.SetInt("WinStreak", 5);
            s.SetInt("lockLevel1", 0);
            s.SetString("SceneIndex", "HiddenToys");
        });

        var log = new GameLog(null, null);
        // Taken before the store opens, so that opening is what meets the lock.
        var other = Lock(dir);
        var clock = Stopwatch.StartNew();
        var store = PreferenceStores.Open(dir.Path, log);
        Assert.True(clock.Elapsed < NoFreeze, $"opening waited {clock.Elapsed}");
        var game = Play(store);
        Assert.True(store.IsOpening);
        // Covers a batch made while the store is still waiting; the merge has to bring over both
        // of its writes.
        using (PreferenceBatch.Begin(game.Prefs))
        {
            game.Prefs.SetInt("TermsShown", 1);
            game.Prefs.SetInt("WinStreak", 1);
        }

        // A deletion counts as a write too: the merge has to remove the key from the file, where
        // the earlier run left it.
        game.Prefs.DeleteKey("SceneIndex");
        game.RunSeconds(2.5f);
        Assert.True(game.SaveNotice.IsShowing);
        // lockLevel1 was never written in this run, so its 0 comes from the copy, while the
        // deleted key is already hidden from the game.
        Assert.Equal((0, false), (game.Prefs.GetInt("lockLevel1", -1), game.Prefs.HasKey("SceneIndex")));
        Assert.Contains(log.Lines, l => l.Contains("held by another program", StringComparison.Ordinal) && l.Contains("from a copy of its 3 preferences", StringComparison.Ordinal));

        // The other program changes a key play never wrote before it lets go.
        using (var change = other.CreateCommand())
        {
            // COMMIT ends the exclusive transaction that Lock began, so the new row is on disk
            // before the game can open the file.
            change.CommandText = "INSERT INTO prefs VALUES ('isRated', 1, NULL); COMMIT";
            change.ExecuteNonQuery();
        }

        other.Dispose();
        RunUntil(game, () => !game.SaveNotice.IsShowing);
        Assert.False(store.IsOpening);
        var disk = ReadBack(dir);
        // Play's 1 wins over the file's 5 for WinStreak, lockLevel1 keeps the earlier run's 0, and
        // SceneIndex is gone.
        Assert.Equal((1, 1, 0, false), (disk.GetInt("TermsShown"), disk.GetInt("WinStreak"), disk.GetInt("lockLevel1", -1), disk.HasKey("SceneIndex")));
        // isRated was added by the other program, so the running game has to take up the file's
        // rows as well as hand over its own.
        Assert.Equal((0, 1), (game.Prefs.GetInt("lockLevel1", -1), game.Prefs.GetInt("isRated")));
        Assert.Equal(1, disk.GetInt("isRated"));
        Assert.Contains(log.Lines, l => l.Contains("were merged into it", StringComparison.Ordinal));
        // Nothing may remain beside the store once the merge is done, neither a copy nor a
        // journal.
        Assert.Equal(["prefs.db"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
        // A write after the merge reaches the file at once, with no frame run in between.
        game.Prefs.SetInt("Win", 1);
        Assert.Equal(1, ReadBack(dir).GetInt("Win"));
        ((IDisposable)store).Dispose();
    }

    [Fact]
    public void A_run_that_ends_while_its_store_is_still_held_says_what_is_lost_and_the_file_keeps_what_it_held()
    {
        using var dir = new TempDirectory();
        EarlierRun(dir, s => s.SetInt("WinStreak", 5));
        var log = new GameLog(null, null);
        using (Lock(dir))
        {
            var store = PreferenceStores.Open(dir.Path, log);
            // The file is still held when the store closes two lines on, so the 6 has nowhere to
            // go and must be named in the log.
            store.SetInt("WinStreak", 6);
            ((IDisposable)store).Dispose();
        }

        Assert.Contains(log.Lines, l => l.Contains("WinStreak could not be saved", StringComparison.Ordinal));
        // A held file must not be taken for a damaged one and set aside.
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.db.broken-*"));
        Assert.Equal(5, ReadBack(dir).GetInt("WinStreak"));
    }

    [Fact]
    public void A_store_let_go_just_before_the_game_closes_takes_what_play_wrote()
    {
        using var dir = new TempDirectory();
        EarlierRun(dir, s => s.SetInt("WinStreak", 5));
        var log = new GameLog(null, null);
        // Declared outside the block because the store has to outlive the lock. No game runs
        // frames here, so closing the store is the only chance left to open the file and merge the
        // two writes.
        IPreferenceStore store;
        using (Lock(dir))
        {
            store = PreferenceStores.Open(dir.Path, log);
            store.SetInt("WinStreak", 6);
            store.SetString("SceneIndex", "HiddenToys");
        }

        ((IDisposable)store).Dispose();
        Assert.DoesNotContain(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal((6, "HiddenToys"), (ReadBack(dir).GetInt("WinStreak"), ReadBack(dir).GetString("SceneIndex")));
    }

    [Fact]
    public void Once_a_store_held_at_start_opens_every_kind_of_write_and_read_goes_to_the_file()
    {
        using var dir = new TempDirectory();
        EarlierRun(dir, s =>
        {
            s.SetInt("WinStreak", 5);
            s.SetInt("lockLevel1", 0);
        });

        var other = Lock(dir);
        var store = PreferenceStores.Open(dir.Path, _ => { });
        var game = Play(store);
        // Reads a missing key while the store is still held; the same key is written and read from
        // the file further down.
        Assert.Equal(-1, game.Prefs.GetInt("lockLevel2", -1));
        other.Dispose();
        RunUntil(game, () => !game.SaveNotice.IsShowing);

        game.Prefs.SetString("SceneIndex", "KitchenSearch");
        game.Prefs.DeleteKey("WinStreak");
        using (PreferenceBatch.Begin(game.Prefs))
        {
            using (PreferenceBatch.Begin(game.Prefs))
                game.Prefs.SetInt("Win", 1);
            // The inner scope has ended, but only the outer one commits, so the disk must not have
            // the key yet.
            Assert.False(ReadBack(dir).HasKey("Win"));
        }

        Assert.Equal(1, ReadBack(dir).GetInt("Win"));

        // A batch left open reaches the file at the end of its frame.
        game.Prefs.BeginBatch();
        game.Prefs.SetInt("lockLevel2", 0);
        game.RunFrames(1);

        var disk = ReadBack(dir);
        Assert.Equal(("KitchenSearch", false, 1, 0), (disk.GetString("SceneIndex"), disk.HasKey("WinStreak"), disk.GetInt("Win"), disk.GetInt("lockLevel2", -1)));
        Assert.True(game.Prefs.HasKey("lockLevel1"));
        // Capitals sort before small letters here, so Win comes ahead of lockLevel1.
        Assert.Equal(["SceneIndex", "Win", "lockLevel1", "lockLevel2"], game.Prefs.All().Select(p => p.Key));
        ((IDisposable)store).Dispose();
    }

    [Fact]
    public void A_held_file_that_is_not_the_game_s_store_gives_fresh_play_which_it_keeps_once_the_file_is_let_go()
    {
        using var dir = new TempDirectory();
        // A sound SQLite file with no prefs table, held exclusively so that the game can't find
        // that out until it is let go.
        var other = Another(dir, "CREATE TABLE notes (line TEXT); INSERT INTO notes VALUES ('shopping'); BEGIN EXCLUSIVE");
        var log = new GameLog(null, null);
        var store = PreferenceStores.Open(dir.Path, log);
        var game = Play(store);
        Assert.Empty(game.Prefs.All());
        Assert.Contains(log.Lines, l => l.Contains("held by another program", StringComparison.Ordinal) && l.Contains("plays on in memory", StringComparison.Ordinal));
        game.Prefs.SetInt("TermsShown", 1);

        other.Dispose();
        RunUntil(game, () => !game.SaveNotice.IsShowing);
        // Once readable, the foreign file is moved to a .broken- name, and a new prefs.db takes
        // what was written in memory.
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.db.broken-*"));
        Assert.Equal(1, ReadBack(dir).GetInt("TermsShown"));
        Assert.Contains(log.Lines, l => l.Contains("is not a readable store", StringComparison.Ordinal));

        // From now on the file's own lines reach the log as they happen.
        using (Lock(dir))
            game.Prefs.SetInt("Win", 1);
        // This refusal comes from the newly opened store, so it shows that the store writes to the
        // same log as the waiting one did.
        Assert.Contains(log.Lines, l => l.Contains("'Win' could not be saved", StringComparison.Ordinal));
        ((IDisposable)store).Dispose();
    }

    [Fact]
    public void A_store_held_past_the_wait_at_start_stops_counting_as_opening_and_play_goes_on_in_memory()
    {
        using var dir = new TempDirectory();
        using (Lock(dir))
        {
            // Built directly rather than through PreferenceStores, so that the patience can be cut
            // to 200 ms and the test stays short.
            using var store = new PendingPreferenceStore(dir.File("prefs.db"), _ => { }, busy: true) { Patience = TimeSpan.FromMilliseconds(200) };
            var game = Play(store);
            RunUntil(game, () => !store.IsOpening);
            // Giving up the wait does not hide the notice: the file is still locked and nothing
            // has been saved.
            Assert.True(game.SaveNotice.IsShowing);
            Assert.False(store.IsOpen);
        }
    }

    [Fact]
    public void A_batch_reaches_the_file_whole_when_committed_and_a_refused_one_whole_with_the_next_save()
    {
        using var dir = new TempDirectory();
        using var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, _ => { });
        store.BeginBatch();
        store.SetInt("lockLevel1", 0);
        store.SetInt("WinStreak", 1);
        Assert.False(ReadBack(dir).HasKey("WinStreak"));
        // This lock can be taken while the batch is open only because the batch keeps no lock of
        // its own on the file.
        using (Lock(dir))
        {
            store.SetInt("Win", 1);
            // Refused as a whole, so the three batched values stay waiting together and go out
            // with the TermsShown save.
            store.CommitBatch();
        }

        Assert.False(ReadBack(dir).HasKey("lockLevel1"));
        store.SetInt("TermsShown", 1);
        var disk = ReadBack(dir);
        Assert.Equal([0, 1, 1, 1], new[] { disk.GetInt("lockLevel1", -1), disk.GetInt("WinStreak"), disk.GetInt("Win"), disk.GetInt("TermsShown") });
    }

    [Fact]
    public void A_batch_left_open_is_committed_at_the_end_of_its_frame()
    {
        using var dir = new TempDirectory();
        using var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, _ => { });
        var game = Play(store);
        store.BeginBatch();
        store.SetInt("lockLevel1", 0);
        game.RunFrames(1);
        Assert.False(store.InBatch);
        Assert.Equal(0, ReadBack(dir).GetInt("lockLevel1", -1));
    }

    [Fact]
    public void A_batch_scope_inside_another_joins_it_and_the_outer_one_commits()
    {
        using var dir = new TempDirectory();
        using var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, _ => { });
        using (PreferenceBatch.Begin(store))
        {
            using (PreferenceBatch.Begin(store))
                store.SetString("SceneIndex", "GamePlayScene");
            // The inner scope found a batch already open, so its end must leave that batch open
            // for the outer scope.
            Assert.True(store.InBatch);
            Assert.False(ReadBack(dir).HasKey("SceneIndex"));
            store.SetInt("SelectedLevelIndex", 1);
        }

        Assert.Equal(("GamePlayScene", 1), (ReadBack(dir).GetString("SceneIndex"), ReadBack(dir).GetInt("SelectedLevelIndex")));
    }

    /// <summary>A game playing on the store.</summary>
    private static Game Play(IPreferenceStore store)
    {
        // One empty scene is enough for frames to run, so the store is the only thing under test.
        var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", _ => { })], Prefs = store });
        game.Start();
        return game;
    }

    /// <summary>What an earlier run of the game left in the file.</summary>
    private static void EarlierRun(TempDirectory dir, Action<IPreferenceStore> play)
    {
        // Closed on return, which leaves the file free for the lock a test takes next.
        using var first = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, _ => { });
        play(first);
    }

    /// <summary>Runs frames until the condition holds; a guard, not a measure, fails a run that never gets there.</summary>
    private static void RunUntil(Game game, Func<bool> condition)
    {
        // Measured in real time, with a limit of 5 s times 2. The condition is tested before each
        // frame, so one that already holds runs none.
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < NoFreeze * 2, "the store never got there");
            game.RunFrames(1);
        }
    }

    /// <summary>Another program's exclusive hold on the file, until disposed.</summary>
    private static SqliteConnection Lock(TempDirectory dir) => Another(dir, "BEGIN EXCLUSIVE");

    /// <summary>Another program part way through reading the file, until disposed: the file may not change under it.</summary>
    private static SqliteConnection Reading(TempDirectory dir) => Another(dir, "BEGIN; SELECT count(*) FROM prefs");

    /// <summary>Another program's connection to the file, left where the statements leave it.</summary>
    private static SqliteConnection Another(TempDirectory dir, string sql)
    {
        // Without pooling, disposing the connection really closes it, which drops its locks and
        // rolls back an unfinished transaction. With pooling the hold could outlast the using
        // block.
        var connection = new SqliteConnection($"Data Source={dir.File("prefs.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // The transaction stays open after the command is gone, and with it the lock the last
        // statement took.
        command.ExecuteNonQuery();
        return connection;
    }

    /// <summary>What is on disk now, as a fresh start of the game would read it.</summary>
    private static MemoryPreferenceStore ReadBack(TempDirectory dir)
    {
        var copy = new MemoryPreferenceStore();
        // Needs the file to be there, since read-only mode does not create one, and must not be
        // called under an exclusive lock, which would block the read.
        using var connection = new SqliteConnection($"Data Source={dir.File("prefs.db")};Pooling=False;Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // A row with text counts as text whatever its integer column holds; a row with neither
            // would make GetInt32 throw.
            if (!reader.IsDBNull(2))
                copy.SetString(reader.GetString(0), reader.GetString(2));
            else
                copy.SetInt(reader.GetString(0), reader.GetInt32(1));
        }

        return copy;
    }
}
