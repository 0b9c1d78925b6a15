/*
 * Checks what PreferenceStores.Open does with a prefs.db it finds in the data directory. A file
 * that cannot serve as a store is renamed to prefs.db.broken-*, byte for byte and with its SQLite
 * side files, and an empty store takes its place. A new, empty or later-version database is used
 * where it stands, without a log line. Spoil prepares the damaged files, while Run and Query reach
 * the database through connections of their own, outside the store. Stores are disposed before
 * files are compared, so that what was written is on disk and the files are released.
 */
using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform.Tests.Storage;

public class BrokenPreferenceFileTests
{
    /// <summary>
    /// Names the ways Spoil can ruin the file. Several give a sound SQLite database whose prefs
    /// table only looks usable, so opening without an error is not proof enough.
    /// </summary>
    public enum Damage
    {
        RandomBytes,
        Truncated,
        ConflictingTable,
        ForeignDatabase,
        NullKey,
        View,
        Trigger,
        NotStrict,
        MissingColumn,
        SharedKey,
    }

    [Theory]
    [InlineData(Damage.RandomBytes)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.ConflictingTable)]
    [InlineData(Damage.ForeignDatabase)]
    [InlineData(Damage.NullKey)]
    [InlineData(Damage.View)]
    [InlineData(Damage.Trigger)]
    [InlineData(Damage.NotStrict)]
    [InlineData(Damage.MissingColumn)]
    [InlineData(Damage.SharedKey)]
    public void A_file_that_is_not_a_readable_store_is_moved_aside_and_the_game_starts_fresh(Damage damage)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        Spoil(path, damage);
        // Taken before the store opens the file, to compare with the copy moved aside.
        var spoiled = File.ReadAllBytes(path);
        var log = new GameLog(null, null);

        // The cast is a check too: it throws if Open falls back to any other kind of store.
        using (var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log))
        {
            var game = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Test", _ => { })], Prefs = store });
            game.Start();
            Assert.Equal(0, game.Prefs.GetInt("WinStreak"));
            Assert.Equal(1, game.Prefs.GetInt("lockLevel1", 1));
            // Some of the spoiled files hold a row for 'Win'; nothing of it may be carried over.
            Assert.Empty(game.Prefs.All());
            game.Prefs.SetInt("TermsShown", 1);
        }

        // Exactly one match also shows that this case leaves no side files under the new name.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.db.broken-*"));
        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        var line = Assert.Single(log.Lines);
        Assert.Contains("not a readable store", line, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(aside), line, StringComparison.Ordinal);
        Assert.Contains("fresh progress", line, StringComparison.Ordinal);

        // A second start finds the fresh file sound: the value is there, nothing is logged and
        // nothing more is moved.
        var quiet = new GameLog(null, null);
        using var reopened = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, quiet);
        Assert.Equal(1, reopened.GetInt("TermsShown"));
        Assert.Empty(quiet.Lines);
    }

    [Fact]
    public void What_a_crash_left_beside_a_broken_file_goes_aside_with_it()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        Spoil(path, Damage.ConflictingTable);
        // A journal whose header was cleared, an emptied write-ahead log and its index: too little
        // for SQLite to play back or tidy away itself.
        var sides = new Dictionary<string, byte[]> { ["-journal"] = new byte[4096], ["-wal"] = [], ["-shm"] = new byte[32768] };
        foreach (var (side, bytes) in sides)
            File.WriteAllBytes(path + side, bytes);

        using (var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, new GameLog(null, null)))
        {
            Assert.Empty(store.All());
            store.SetInt("TermsShown", 1);
        }

        // The side files keep their endings behind the new name, so they match the pattern as well
        // and are filtered out to find the database itself.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.db.broken-*"), f => !sides.Keys.Any(f.EndsWith));
        foreach (var (side, bytes) in sides)
        {
            Assert.Equal(bytes, File.ReadAllBytes(aside + side));
            // SQLite looks for side files by the database's name, so one left behind would be
            // taken as belonging to the new store.
            Assert.False(File.Exists(path + side), path + side);
        }
    }

    [Fact]
    public void A_second_broken_file_in_the_same_second_is_kept_beside_the_first()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        for (var i = 0; i < 2; i++)
        {
            Spoil(path, Damage.RandomBytes);
            // Disposed at the end of each round, before Spoil writes the next broken file to the
            // same path.
            using var store = PreferenceStores.Open(dir.Path, new GameLog(null, null)) as IDisposable;
        }

        // Two files mean that the second move found a free name and did not overwrite the first.
        Assert.Equal(2, Directory.GetFiles(dir.Path, "prefs.db.broken-*").Length);
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store_and_not_moved_aside()
    {
        using var dir = new TempDirectory();
        // SQLite takes a file of zero bytes as a valid database without tables.
        File.WriteAllBytes(dir.File("prefs.db"), []);
        var log = new GameLog(null, null);
        using (var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log))
            store.SetInt("Win", 1);
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.db.broken-*"));
    }

    [Fact]
    public void A_database_with_no_tables_yet_as_a_crash_during_the_first_write_leaves_it_is_taken_as_a_new_store()
    {
        using var dir = new TempDirectory();
        // Setting user_version makes SQLite write its header page without creating any table.
        Run(dir.File("prefs.db"), "PRAGMA user_version = 1");
        // Makes sure this is not merely the empty file of the test above.
        Assert.True(new FileInfo(dir.File("prefs.db")).Length > 0);
        var log = new GameLog(null, null);
        using (var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log))
            store.SetInt("TermsShown", 1);
        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.db.broken-*"));
    }

    /// <summary>
    /// The rows add nullable columns, then a NOT NULL column with a default, then a different
    /// column order. They pass only if the store names its columns and does not count on their
    /// positions.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT, profile TEXT, changed_at INTEGER) STRICT")]
    [InlineData("CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT, profile TEXT, changed_at INTEGER NOT NULL DEFAULT 0) STRICT")]
    [InlineData("CREATE TABLE prefs (changed_at INTEGER, key TEXT NOT NULL PRIMARY KEY, profile TEXT, text_value TEXT, int_value INTEGER) STRICT")]
    public void A_store_of_a_later_version_with_columns_this_one_does_not_know_is_read_and_written_and_its_other_columns_are_left_alone(string table)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        Run(path, table + "; INSERT INTO prefs (key, int_value, text_value, profile, changed_at) VALUES ('lockLevel1', 0, NULL, 'mum', 7), ('SceneIndex', NULL, 'HiddenToys', 'mum', 8)");
        var log = new GameLog(null, null);

        using (var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log))
        {
            // The default of -1 tells a stored 0 from a missing key.
            Assert.Equal((0, "HiddenToys"), (store.GetInt("lockLevel1", -1), store.GetString("SceneIndex")));
            // An update has to change the value alone; replacing the whole row would lose 'mum'
            // and 7.
            store.SetInt("lockLevel1", 1);
            // A new key leaves the unknown columns to their defaults. Its profile stays NULL,
            // which keeps the row out of the query below.
            store.SetInt("TermsShown", 1);
        }

        Assert.Empty(log.Lines);
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.db.broken-*"));
        // For each key, coalesce picks whichever value is set. SceneIndex comes first because
        // SQLite compares text by bytes and capitals sort before small letters; lockLevel1 went
        // from 0 to 1 and kept the rest.
        Assert.Equal("SceneIndex HiddenToys mum 8|lockLevel1 1 mum 7", Query(path, "SELECT group_concat(concat_ws(' ', key, coalesce(int_value, text_value), profile, changed_at), '|') FROM (SELECT * FROM prefs WHERE profile IS NOT NULL ORDER BY key)"));
        using var reopened = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log);
        Assert.Equal(1, reopened.GetInt("TermsShown"));
    }

    private static void Spoil(string path, Damage damage)
    {
        switch (damage)
        {
            case Damage.RandomBytes:
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes in every run.
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Truncated:
                // 400 values of over 200 characters make some 80 KB, spread over many pages. Half
                // of the file then still starts with a valid header, but pages it refers to are
                // gone.
                using (var store = SqlitePreferenceStore.Open(path, _ => { }))
                {
                    for (var i = 0; i < 400; i++)
                        store.SetString("key" + i, new string('x', 200) + i);
                }

                var whole = File.ReadAllBytes(path);
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case Damage.ConflictingTable:
                // The right table name with none of the expected columns.
                Run(path, "CREATE TABLE prefs (name TEXT, amount REAL); INSERT INTO prefs VALUES ('Win', 1.5)");
                break;
            case Damage.ForeignDatabase:
                Run(path, "CREATE TABLE photos (id INTEGER PRIMARY KEY, data BLOB)");
                break;
            case Damage.NullKey:
                // SQLite allows NULL in a text primary key unless NOT NULL or STRICT forbids it,
                // so a row without a key can exist although the columns look right.
                Run(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES (NULL, 1, NULL), ('Win', 1, NULL)");
                break;
            case Damage.View:
                // Reads like the real table, but a plain view cannot be written to.
                Run(path, "CREATE VIEW prefs AS SELECT 'Win' AS key, 1 AS int_value, NULL AS text_value");
                break;
            case Damage.Trigger:
                // The schema is right and reading works, but each insert is aborted, so only a
                // check that covers writing or triggers finds it.
                Run(path, PreferenceSchemaText + "; CREATE TRIGGER nope BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'no'); END");
                break;
            case Damage.SharedKey:
                // The key is unique only together with profile, so one key could have several rows
                // and no single value.
                Run(path, "CREATE TABLE prefs (key TEXT NOT NULL, int_value INTEGER, text_value TEXT, profile TEXT NOT NULL, PRIMARY KEY (key, profile)) STRICT");
                break;
            case Damage.NotStrict:
                // Without STRICT an INTEGER column accepts the text 'yes', so a number read back
                // may not be one.
                Run(path, "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES ('Win', 'yes', NULL)");
                break;
            case Damage.MissingColumn:
                Run(path, "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER) STRICT; INSERT INTO prefs VALUES ('Win', 1)");
                break;
        }
    }

    /// <summary>
    /// The table as a sound store has it, so that in the trigger case the trigger is the only thing
    /// wrong.
    /// </summary>
    private const string PreferenceSchemaText = "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, int_value INTEGER, text_value TEXT) STRICT";

    /// <summary>
    /// Returns the first column of the first row as text, or an empty string when there is none.
    /// Pooling is off here and in Run, because a pooled connection would keep the file open after
    /// it is disposed.
    /// </summary>
    private static string Query(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// One command may hold several statements separated by semicolons; they run in order, so a
    /// table can be created and filled in a single call.
    /// </summary>
    private static void Run(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
