namespace Hearthwick.Platform;

/// <summary>
/// The log lines a script's expect-log can ask for: every one-off line since the script began, and
/// the last <see cref="KeptFrameLines"/> of the lines components write every frame (a room's clock
/// writes one a frame, and a day of them would fill the memory). Frame lines are kept as
/// characters, so remembering them allocates nothing frame after frame.
/// </summary>
internal sealed class SeenLines
{
    public const int KeptFrameLines = GameLog.KeptLines;

    private readonly HashSet<string> once = new(StringComparer.Ordinal);
    private readonly LineStore frameLines = new(KeptFrameLines);

    public SeenLines(GameLog log)
    {
        foreach (var line in log.Lines)
            once.Add(line);
        log.CharsWritten += Add;
    }

    /// <summary>How many lines are remembered.</summary>
    public int Count => once.Count + frameLines.Count;

    public bool Contains(string text) => once.Contains(text) || frameLines.Contains(text);

    private void Add(ReadOnlySpan<char> line, string? text, bool everyFrame)
    {
        if (!everyFrame)
            once.Add(text ?? line.ToString());
        else if (text is not null)
            frameLines.Add(text);
        else
            frameLines.Add(line);
    }
}
