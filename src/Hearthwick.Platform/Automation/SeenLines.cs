namespace Hearthwick.Platform;

/// <summary>
/// The log lines a script's expect-log can ask for: every one-off line since the script began, and
/// the last <see cref="KeptFrameLines"/> of the lines components write every frame (a room's clock
/// writes one a frame, and a day of them would fill the memory).
/// </summary>
internal sealed class SeenLines
{
    public const int KeptFrameLines = GameLog.KeptLines;

    private readonly HashSet<string> once = new(StringComparer.Ordinal);
    private readonly Queue<string> frameOrder = new();
    private readonly Dictionary<string, int> frameLines = new(StringComparer.Ordinal);

    public SeenLines(GameLog log)
    {
        foreach (var line in log.Lines)
            once.Add(line);
        log.LineWritten += line => Add(line, log.LastLineEveryFrame);
    }

    /// <summary>How many lines are remembered.</summary>
    public int Count => once.Count + frameLines.Count;

    public bool Contains(string text) => once.Contains(text) || frameLines.ContainsKey(text);

    private void Add(string line, bool everyFrame)
    {
        if (!everyFrame)
        {
            once.Add(line);
            return;
        }

        frameOrder.Enqueue(line);
        frameLines[line] = frameLines.GetValueOrDefault(line) + 1;
        if (frameOrder.Count <= KeptFrameLines)
            return;
        var oldest = frameOrder.Dequeue();
        if (--frameLines[oldest] == 0)
            frameLines.Remove(oldest);
    }
}
