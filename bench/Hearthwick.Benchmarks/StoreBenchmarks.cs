using BenchmarkDotNet.Attributes;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>One committed preference write and one read, on the SQLite store in a temporary folder.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder = "";
    private IPreferenceStore store = null!;
    private int value;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("hearthwick-bench-").FullName;
        store = PreferenceStores.Open(folder, new GameLog(null, null));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        (store as IDisposable)?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void WriteInteger() => store.SetInt("WinStreak", value++);

    [Benchmark]
    public int ReadInteger() => store.GetInt("WinStreak", 0);
}
