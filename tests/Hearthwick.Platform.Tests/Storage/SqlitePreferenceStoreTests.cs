/*
 * Checks the SQLite preference store by what a second opening finds in the file. Many tests write
 * inside a using block, so the store is closed, and then open the same folder again and read. Some
 * edit the table through a separate SqliteConnection to create states the store would not write
 * itself, such as an oversized number or a disk that refuses writes. The last tests cover the
 * in-memory stores given when no file can be used, and the version of the SQLite library.
 */
using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform.Tests.Storage;

public class SqlitePreferenceStoreTests
{
    private static GameLog NewLog() => new(null, null);

    /// <summary>
    /// The cast is a check as well: if opening fell back to another kind of store, the test stops
    /// here. Without a log of its own, a test gets a fresh one.
    /// </summary>
    private static SqlitePreferenceStore OpenIn(TempDirectory dir, GameLog? log = null) =>
        (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log ?? NewLog());

    [Fact]
    public void Values_written_before_closing_are_read_back_after_reopening()
    {
        using var dir = new TempDirectory();
        using (var store = OpenIn(dir))
        {
            store.SetInt("WinStreak", 4);
            store.SetInt("lockLevel1", 0);
            store.SetString("SceneIndex", "GamePlayScene");
            // Written twice so that the reopened store must show the later value, 1250, and not
            // the first one or a second row.
            store.SetInt("PlayerCoins", -25);
            store.SetInt("PlayerCoins", 1250);
        }

        using var reopened = OpenIn(dir);
        Assert.Equal(4, reopened.GetInt("WinStreak"));
        // The default differs from the stored 0, so a lost key would read as 1 and fail.
        Assert.Equal(0, reopened.GetInt("lockLevel1", 1));
        Assert.Equal(1250, reopened.GetInt("PlayerCoins"));
        Assert.Equal("GamePlayScene", reopened.GetString("SceneIndex"));
        Assert.True(File.Exists(dir.File("prefs.db")));
    }

    [Fact]
    public void A_first_run_whose_data_folder_is_not_there_yet_makes_it_and_keeps_its_progress()
    {
        using var dir = new TempDirectory();
        // Only a path at this point; opening the store has to create the folder.
        var folder = dir.File("data");
        using (var store = (IDisposable)PreferenceStores.Open(folder, NewLog()))
            ((IPreferenceStore)store).SetInt("TermsShown", 1);

        using var reopened = (SqlitePreferenceStore)PreferenceStores.Open(folder, NewLog());
        Assert.Equal(1, reopened.GetInt("TermsShown"));
    }

    [Fact]
    public void A_number_too_large_for_the_game_reads_as_missing_with_a_line_and_the_rest_is_kept()
    {
        using var dir = new TempDirectory();
        using (var store = OpenIn(dir))
            store.SetInt("WinStreak", 4);
        // Goes round the store, whose SetInt takes only an int: 9999999999 is above the largest
        // one, 2147483647, yet fits SQLite's 64-bit column.
        using (var connection = new SqliteConnection($"Data Source={dir.File("prefs.db")};Pooling=False"))
        {
            connection.Open();
            using var edit = connection.CreateCommand();
            edit.CommandText = "INSERT INTO prefs (key, int_value) VALUES ('PlayerCoins', 9999999999)";
            edit.ExecuteNonQuery();
        }

        var log = NewLog();
        using var reopened = OpenIn(dir, log);
        Assert.Equal((4, -1, false), (reopened.GetInt("WinStreak"), reopened.GetInt("PlayerCoins", -1), reopened.HasKey("PlayerCoins")));
        Assert.Contains(log.Lines, l => l.Contains("'PlayerCoins' holds no integer or text the game can read", StringComparison.Ordinal));
        // One unreadable value must not get the whole file set aside.
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.db.broken-*"));
    }

    [Fact]
    public void Missing_keys_read_as_the_defaults_the_reader_names_and_are_not_created()
    {
        using var dir = new TempDirectory();
        using var store = OpenIn(dir);
        Assert.Equal(1, store.GetInt("lockLevel3", 1));
        Assert.Equal(0, store.GetInt("Win"));
        Assert.Equal("", store.GetString("SceneIndex"));
        Assert.Equal("menu", store.GetString("SceneIndex", "menu"));
        Assert.False(store.HasKey("lockLevel3"));
        // Shows that reading with a default does not write that default to the store.
        Assert.Empty(store.All());
    }

    [Fact]
    public void A_write_of_one_kind_replaces_a_value_of_the_other_kind_under_the_same_key()
    {
        using var dir = new TempDirectory();
        using (var store = OpenIn(dir))
        {
            store.SetInt("SceneIndex", 7);
            store.SetString("SceneIndex", "Jigsaw");
            store.SetString("Win", "yes");
            store.SetInt("Win", 1);
            // The earlier 7 must be gone rather than hidden behind the text, so reading it as a
            // number gives the default.
            Assert.Equal(-1, store.GetInt("SceneIndex", -1));
            Assert.Equal("Jigsaw", store.GetString("SceneIndex"));
            Assert.Equal("none", store.GetString("Win", "none"));
            Assert.Equal(1, store.GetInt("Win"));
        }

        using var reopened = OpenIn(dir);
        Assert.Equal(-1, reopened.GetInt("SceneIndex", -1));
        Assert.Equal("Jigsaw", reopened.GetString("SceneIndex"));
        Assert.Equal("none", reopened.GetString("Win", "none"));
        Assert.Equal(1, reopened.GetInt("Win"));
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_reopening()
    {
        using var dir = new TempDirectory();
        using (var store = OpenIn(dir))
        {
            store.SetInt("isRated", 1);
            store.SetInt("firstTime", 1);
            store.DeleteKey("isRated");
            // Deleting a key that was never there has to pass without an exception.
            store.DeleteKey("never-written");
            Assert.False(store.HasKey("isRated"));
        }

        using var reopened = OpenIn(dir);
        Assert.False(reopened.HasKey("isRated"));
        Assert.True(reopened.HasKey("firstTime"));
    }

    [Theory]
    [InlineData("'; DROP TABLE prefs; --")]
    [InlineData("$key")]
    [InlineData("Ünïcödé \"quoted\" \n line")]
    [InlineData("")]
    public void Keys_and_texts_are_stored_verbatim_whatever_characters_they_hold(string text)
    {
        using var dir = new TempDirectory();
        using (var store = OpenIn(dir))
        {
            // The same string is used as key and as value, so both places would show it if the
            // text were read as SQL or as a parameter name.
            store.SetString(text, text);
            // A plain row written afterwards shows that the table is still there and usable, which
            // the DROP TABLE case puts to the test.
            store.SetInt("after", 3);
        }

        using var reopened = OpenIn(dir);
        Assert.Equal(text, reopened.GetString(text, "missing"));
        Assert.Equal(3, reopened.GetInt("after"));
    }

    [Fact]
    public void All_lists_every_key_in_order_with_integers_as_integers_and_texts_as_texts()
    {
        using var dir = new TempDirectory();
        using (var store = OpenIn(dir))
        {
            store.SetString("SceneIndex", "Dog");
            store.SetInt("lockLevel0", 0);
            store.SetInt("WinStreak", 2);
            // The order is by character code, not by time of writing or by dictionary: capitals
            // come first, so WinStreak stands before lockLevel0.
            Assert.Equal(["SceneIndex", "WinStreak", "lockLevel0"], store.All().Select(p => p.Key));
        }

        using var reopened = OpenIn(dir);
        var all = reopened.All();
        Assert.Equal(["SceneIndex", "WinStreak", "lockLevel0"], all.Select(p => p.Key));
        Assert.Equal("Dog", all[0].Value);
        Assert.Equal(2, all[1].Value);
        Assert.Equal(0, all[2].Value);
    }

    [Fact]
    public void Two_copies_of_the_game_writing_one_file_keep_both_of_their_writes()
    {
        using var dir = new TempDirectory();
        // Both stores are open at once and write in turn. If the first saved its whole memory
        // instead of its own change, its last write would wipe out TotalPlays.
        using (var first = OpenIn(dir))
        using (var second = OpenIn(dir))
        {
            first.SetInt("PlayerCoins", 100);
            second.SetInt("TotalPlays", 3);
            first.SetString("SceneIndex", "Driving");
        }

        using var reopened = OpenIn(dir);
        Assert.Equal(100, reopened.GetInt("PlayerCoins"));
        Assert.Equal(3, reopened.GetInt("TotalPlays"));
        Assert.Equal("Driving", reopened.GetString("SceneIndex"));
    }

    [Fact]
    public void Progress_a_refusing_disk_could_not_save_is_saved_with_the_next_write_that_gets_through()
    {
        using var dir = new TempDirectory();
        var log = NewLog();
        using (var store = OpenIn(dir, log))
        {
            // Saved before the refusals start, because the delete trigger fires only when there is
            // a row to delete.
            store.SetInt("lockLevel2", 1);
            using var disk = new SqliteConnection($"Data Source={dir.File("prefs.db")};Pooling=False");
            disk.Open();
            // The triggers act as a failing disk that can be switched: while on_now is 1, an
            // insert or delete in prefs is aborted with an error.
            Execute(disk, "CREATE TABLE refusal (on_now INTEGER); INSERT INTO refusal VALUES (1);" +
                "CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN (SELECT on_now FROM refusal) BEGIN SELECT RAISE(ABORT, 'disk full'); END;" +
                "CREATE TRIGGER refuse_delete BEFORE DELETE ON prefs WHEN (SELECT on_now FROM refusal) BEGIN SELECT RAISE(ABORT, 'disk full'); END;");

            store.SetInt("lockLevel3", 1);
            store.SetString("SceneIndex", "PhotoJigsaw");
            store.DeleteKey("lockLevel2");
            Assert.Equal(1, store.GetInt("lockLevel3"));
            // Three changes are refused in a row, but the log gets one line for the whole spell.
            Assert.Single(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));

            Execute(disk, "UPDATE refusal SET on_now = 0");
            // This write has to take along the two refused values and the refused deletion.
            store.SetInt("WinStreak", 2);
            Assert.Equal($"The preferences are saved to {store.Path} again.", log.Lines[^1]);

            // A table with triggers is not the game's own; the next start would set the file aside.
            Execute(disk, "DROP TRIGGER refuse; DROP TRIGGER refuse_delete");
        }

        using var reopened = OpenIn(dir);
        Assert.Equal(1, reopened.GetInt("lockLevel3"));
        Assert.Equal("PhotoJigsaw", reopened.GetString("SceneIndex"));
        Assert.Equal(2, reopened.GetInt("WinStreak"));
        // Shows that the deletion was kept waiting like the values; if it had been forgotten,
        // lockLevel2 would be back with its 1.
        Assert.False(reopened.HasKey("lockLevel2"));
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_data_directory_that_cannot_hold_a_store_gives_an_in_memory_store_with_the_notice_and_a_log_line()
    {
        using var dir = new TempDirectory();
        // A file stands where the parent folder should be, so the data folder can't be created.
        File.WriteAllText(dir.File("occupied"), "a file where the directory should be");
        var log = NewLog();
        using var store = (PendingPreferenceStore)PreferenceStores.Open(Path.Combine(dir.File("occupied"), "hearthwick"), log);
        Assert.Contains(log.Lines, l => l.Contains("cannot be opened", StringComparison.Ordinal));
        Assert.False(store.IsSaved);
        // Unlike a file held by another program, this failure is final from the start, so the
        // store does not count as still opening.
        Assert.False(store.IsOpening);
        store.SetInt("Win", 1);
        // Play goes on from memory even though the value will not be saved.
        Assert.Equal(1, store.GetInt("Win"));
    }

    [Fact]
    public void No_data_directory_gives_an_in_memory_store()
    {
        Assert.IsType<MemoryPreferenceStore>(PreferenceStores.Open(null, NewLog()));
    }

    [Fact]
    public void The_native_sqlite_library_is_the_bundled_one_and_recent_enough_for_strict_tables()
    {
        // An in-memory database is enough to ask the library for its version, and it leaves no
        // file to clean up.
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        var version = Version.Parse(connection.ServerVersion);
        // Strict tables came with SQLite 3.37. Parsing first makes the comparison numeric, so 3.9
        // ranks below 3.37, which a comparison of texts would get wrong.
        Assert.True(version >= new Version(3, 37), $"SQLite {version}");
    }
}
