using Hearthwick.Platform;

namespace Hearthwick.Benchmarks;

/// <summary>The bodies and trigger volumes of the synthetic scene.</summary>
internal static class SyntheticPhysics
{
    public static void Add(Scene scene)
    {
    }
}
