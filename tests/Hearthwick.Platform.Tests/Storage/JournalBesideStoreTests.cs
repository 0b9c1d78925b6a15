/*
 * Plants a journal or other side file next to a small preference store, opens it through
 * PreferenceStores.Open and checks what the player keeps. A test seeds prefs.db with WriteStore
 * and plants the side file after that, since the file has to be there at the moment of opening.
 * The two Crashed helpers get real journals by copying them out of an open transaction before
 * rolling it back. Results are read from the store's values, the log lines and the .before-open-
 * or .broken- files left in the folder.
 */
using Microsoft.Data.Sqlite;

namespace Hearthwick.Platform.Tests.Storage;

/// <summary>Files beside the store that SQLite reads as its own when it opens it: the player's progress survives whatever they hold.</summary>
public class JournalBesideStoreTests
{
    [Fact]
    public void A_journal_left_by_another_database_cannot_cost_the_player_the_file_they_had()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        WriteStore(path);
        // Read before the journal is planted, so the copy can be compared byte for byte with a
        // store SQLite has not yet changed.
        var before = File.ReadAllBytes(path);
        var journal = CrashedJournalOfAnotherDatabase(dir);
        File.WriteAllBytes(path + "-journal", journal);
        var log = new GameLog(null, null);

        using (PreferenceStores.Open(dir.Path, log) as IDisposable)
        {
        }

        // The pattern matches the copy's journal too, so the filter keeps only the database copy,
        // and Single fails on none as well as on two.
        var copy = Assert.Single(Directory.GetFiles(dir.Path, "prefs.db.before-open-*"), f => !f.Contains("-journal", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(copy));
        Assert.Equal(journal, File.ReadAllBytes(copy + "-journal"));
        Assert.Contains(log.Lines, l => l.Contains(copy, StringComparison.Ordinal));
        // SQLite would take this journal for the copy's own, so it has to go before the copy is
        // opened.
        File.Delete(copy + "-journal");
        using var recovered = SqlitePreferenceStore.Open(copy, _ => { });
        Assert.Equal((0, 1), (recovered.GetInt("lockLevel1", -1), recovered.GetInt("TermsShown")));
    }

    [Fact]
    public void A_journal_the_game_s_own_crash_left_is_played_back_and_leaves_no_copy_behind()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        WriteStore(path);
        var (crashed, journal) = CrashedInTheMiddleOfAWrite(path);
        // The helper's rollback has put the file back in order, so the half-written bytes are
        // written over it to bring the crash back.
        File.WriteAllBytes(path, crashed);
        File.WriteAllBytes(path + "-journal", journal);
        var log = new GameLog(null, null);

        // None of the 40 note keys may show: playing the journal back undoes the whole unfinished
        // save.
        using (var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log))
            Assert.Equal(["TermsShown", "lockLevel1"], store.All().Select(p => p.Key));

        Assert.Empty(log.Lines);
        Assert.Empty(CopiesAndMovedFiles(dir));
    }

    [Theory]
    [InlineData("-journal")]
    [InlineData("-wal")]
    [InlineData("-shm")]
    public void A_side_file_that_does_the_store_no_harm_leaves_it_whole_and_no_copy_behind(string suffix)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        WriteStore(path);
        File.WriteAllBytes(path + suffix, []);
        var log = new GameLog(null, null);

        using (var store = (SqlitePreferenceStore)PreferenceStores.Open(dir.Path, log))
            Assert.Equal((0, 1), (store.GetInt("lockLevel1", -1), store.GetInt("TermsShown")));

        Assert.Empty(log.Lines);
        Assert.Empty(CopiesAndMovedFiles(dir));
    }

    [Fact]
    public void A_journal_that_is_a_folder_is_named_and_the_store_is_left_as_it_was()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.db");
        WriteStore(path);
        var before = File.ReadAllBytes(path);
        Directory.CreateDirectory(path + "-journal");
        var log = new GameLog(null, null);

        // The folder's name is the one SQLite needs for its journal, so the store opens but
        // reports itself as not saved.
        using (var store = (IDisposable)PreferenceStores.Open(dir.Path, log))
            Assert.False(((IPreferenceStore)store).IsSaved);

        var line = Assert.Single(log.Lines);
        Assert.Contains($"{path}-journal is a folder", line, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(CopiesAndMovedFiles(dir));
    }

    private static IEnumerable<string> CopiesAndMovedFiles(TempDirectory dir) =>
        Directory.GetFiles(dir.Path).Where(f => f.Contains(".before-open-", StringComparison.Ordinal) || f.Contains(".broken-", StringComparison.Ordinal));

    /// <summary>
    /// The store is closed on return, so callers can read or replace the file's bytes. The stored 0
    /// is told from a missing key by reading with a default of -1.
    /// </summary>
    private static void WriteStore(string path)
    {
        using var store = SqlitePreferenceStore.Open(path, _ => { });
        store.SetInt("lockLevel1", 0);
        store.SetInt("TermsShown", 1);
    }

    /// <summary>The journal another database leaves when its program dies in the middle of a large change.</summary>
    private static byte[] CrashedJournalOfAnotherDatabase(TempDirectory dir)
    {
        var other = dir.File("photos.db");
        using var connection = new SqliteConnection($"Data Source={other};Pooling=False");
        connection.Open();
        Run(connection, "CREATE TABLE photos (id INTEGER PRIMARY KEY, data BLOB)");
        // Twenty blobs of 3000 bytes make about 60,000 bytes, far more than the two cached pages
        // set below can hold.
        for (var i = 0; i < 20; i++)
            Run(connection, "INSERT INTO photos (data) VALUES (randomblob(3000))");
        // A small cache spills the change into the file, after the journal is on disk whole.
        Run(connection, "PRAGMA cache_size = 2; BEGIN; UPDATE photos SET data = randomblob(3000)");
        // Has to be read inside the transaction, because the rollback removes the journal.
        var journal = File.ReadAllBytes(other + "-journal");
        Run(connection, "ROLLBACK");
        return journal;
    }

    /// <summary>The store and its journal as the game leaves them when it dies part way through a large save.</summary>
    private static (byte[] Store, byte[] Journal) CrashedInTheMiddleOfAWrite(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        Run(connection, "PRAGMA cache_size = 2; BEGIN");
        // hex doubles 1500 bytes to 3000 characters, so 40 rows make about 120,000 and overflow
        // the cache into the file.
        for (var i = 0; i < 40; i++)
            Run(connection, $"INSERT INTO prefs (key, text_value) VALUES ('note{i}', hex(randomblob(1500)))");
        var crashed = (File.ReadAllBytes(path), File.ReadAllBytes(path + "-journal"));
        Run(connection, "ROLLBACK");
        return crashed;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
