using BenchmarkDotNet.Attributes;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>
/// One committed preference write, a win's record (three keys in one batch), one read, and a write
/// while another program holds the file (refused at once and kept), on the SQLite store in a
/// temporary folder.
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks : IDisposable
{
    private string folder = "";
    private IPreferenceStore store = null!;
    private IPreferenceStore lockedStore = null!;
    private Microsoft.Data.Sqlite.SqliteConnection? holder;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("hearthwick-bench-").FullName;
        store = PreferenceStores.Open(folder, new GameLog(null, null));
        var held = Directory.CreateDirectory(Path.Combine(folder, "held")).FullName;
        lockedStore = PreferenceStores.Open(held, new GameLog(null, null));
        holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(held, PreferenceStores.FileName)};Pooling=False");
        holder.Open();
        using var command = holder.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
    }

    public void Dispose() => holder?.Dispose();

    [GlobalCleanup]
    public void Cleanup()
    {
        (store as IDisposable)?.Dispose();
        holder?.Dispose();
        (lockedStore as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void WriteInteger() => store.SetInt("WinStreak", value++);

    [Benchmark]
    public void RecordAWin()
    {
        store.BeginBatch();
        store.SetInt("lockLevel1", 0);
        store.SetInt("WinStreak", value++);
        store.SetInt("Win", 1);
        store.CommitBatch();
    }

    [Benchmark]
    public void WriteWhileHeldByAnotherProgram() => lockedStore.SetInt("WinStreak", value++);

    [Benchmark]
    public int ReadInteger() => store.GetInt("WinStreak", 0);
}
