namespace Hearthwick.Platform.Tests.Interface;

/// <summary>
/// Bytes this thread allocates in rounds of frames. Everything a frame does runs on the thread
/// that steps the game, so its count is the frames' alone, whatever other tests or the runtime do
/// meanwhile. A first call on a new path or a method the runtime recompiles while the machine is
/// busy can fall in the first rounds (on a loaded machine the recompiling lags, and the bytes fall
/// round by round, such as 8152, 1360, 96, 0); a frame that allocates every time allocates in every
/// round.
/// </summary>
internal static class SteadyFrames
{
    public const int FramesPerRound = 60;
    public const int Rounds = 6;

    /// <summary>Rounds until one allocates nothing: shows that a frame alone allocates nothing.</summary>
    public static List<long> Allocated(Action<int> frame)
    {
        var rounds = new List<long>(Rounds);
        for (var round = 0; round < Rounds; round++)
        {
            var bytes = Round(frame, FramesPerRound);
            rounds.Add(bytes);
            if (bytes == 0)
                break;
        }

        return rounds;
    }

    /// <summary>
    /// Every one of that many rounds of that many frames: something done now and then (an object
    /// shown, a call due, a line past the log's room) allocates in more than one of them.
    /// </summary>
    public static long[] EveryRound(Action<int> frame, int rounds, int framesPerRound)
    {
        var bytes = new long[rounds];
        for (var round = 0; round < rounds; round++)
            bytes[round] = Round(frame, framesPerRound);
        return bytes;
    }

    public static bool AtMostOneAllocated(long[] rounds) => rounds.Count(bytes => bytes != 0) <= 1;

    public static string Describe(List<long> rounds) =>
        $"every round of {FramesPerRound} frames allocated: {string.Join(", ", rounds)} bytes";

    public static string Describe(long[] rounds) =>
        $"more than one round allocated: {string.Join(", ", rounds)} bytes";

    private static long Round(Action<int> frame, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
            frame(i);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
