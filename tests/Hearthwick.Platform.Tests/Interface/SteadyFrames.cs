namespace Hearthwick.Platform.Tests.Interface;

/// <summary>
/// Bytes this thread allocates in rounds of 60 frames. A first call on a new path or a method the
/// runtime recompiles while the machine is busy can fall in one round; a frame that allocates
/// every time allocates in every round. So a round that allocates nothing shows the frames alone
/// allocate nothing, and the rounds stop at the first such one.
/// </summary>
internal static class SteadyFrames
{
    public const int FramesPerRound = 60;
    public const int Rounds = 3;

    public static List<long> Allocated(Action<int> frame)
    {
        var rounds = new List<long>(Rounds);
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerRound; i++)
                frame(i);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            rounds.Add(bytes);
            if (bytes == 0)
                break;
        }

        return rounds;
    }

    public static string Describe(List<long> rounds) =>
        $"every round of {FramesPerRound} frames allocated: {string.Join(", ", rounds)} bytes";
}
