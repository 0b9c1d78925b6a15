using BenchmarkDotNet.Attributes;
using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>The cost of one headless frame of the synthetic scene, in time and bytes allocated.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Game game = null!;

    [GlobalSetup]
    public void Setup() => game = SyntheticScene.Start();

    [Benchmark]
    public void OneFrame() => game.Step(1f / 60f);
}
