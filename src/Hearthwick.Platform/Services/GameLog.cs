using System.Runtime.CompilerServices;

namespace Hearthwick.Platform;

/// <summary>
/// The game's log lines, kept for tests and automation, echoed to whoever listens (standard output
/// on the desktop) and appended to hearthwick.log in the data directory. Control characters in a
/// line are written as escapes, so no outside value inside one can start a forged line. Some games
/// write a line every frame, so the file stays open between lines, and a file grown past
/// <see cref="MaxFileBytes"/> is set aside as hearthwick.log.old, at start and while the game runs.
/// A file the disk refuses (full, read-only) is tried again at the end of a frame every
/// <see cref="SqlitePreferenceStore.RetryInterval"/> seconds, as the store is; the lines of the
/// meantime are kept (the latest <see cref="KeptWhileFailing"/>) and written first. The store
/// writes its lines from its own thread while it retries a refused file, so a line is recorded
/// whole under one lock.
/// </summary>
public sealed class GameLog
{
    /// <summary>How many lines are kept in memory (fewer of long lines written every frame); older ones are dropped.</summary>
    public const int KeptLines = 20_000;

    /// <summary>Size past which the log file is set aside and a new one begun, bytes.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    /// <summary>How many lines written while the file is refused are kept for it; older ones are only counted.</summary>
    public const int KeptWhileFailing = 2000;

    private readonly Lock gate = new();
    private readonly LineStore lines = new(KeptLines);
    private readonly Queue<string> missed = new();
    private int missedDropped;
    private readonly RetryClock retry = new();
    private readonly Action<ReadOnlySpan<char>>? echo;
    private readonly string? filePath;
    private readonly FrameLines frameLines = new();
    private char[]? lineBuffer;
    private bool fileFailed;
    private StreamWriter? file;
    private long fileBytes;

    /// <param name="dataDirectory">Where hearthwick.log goes; nowhere when null.</param>
    /// <param name="echo">Receives every line as it is written, as characters it may not keep.</param>
    /// <param name="echoFrameLines">
    /// False to keep from <paramref name="echo"/> the lines a component writes every frame (a
    /// window run without --dev); they still reach the file and the kept lines.
    /// </param>
    public GameLog(string? dataDirectory, Action<ReadOnlySpan<char>>? echo, bool echoFrameLines = true)
    {
        this.echo = echo;
        EchoFrameLines = echoFrameLines;
        if (dataDirectory is not null)
            filePath = Path.Combine(dataDirectory, "hearthwick.log");
    }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Lines dropped from the front since the game started.</summary>
    public int Dropped => lines.Dropped;

    public bool EchoFrameLines { get; }

    /// <summary>Size past which the file is set aside; smaller in tests.</summary>
    internal long RotateAtBytes { get; set; } = MaxFileBytes;

    /// <summary>The frame being run, so lines a component writes frame after frame are told apart.</summary>
    internal long Frame { get; set; }

    public event Action<string>? LineWritten;

    /// <summary>The same lines as characters, for a reader that keeps no string of a frame line.</summary>
    internal event LineCharsHandler? CharsWritten;

    public void Write(string text) => Write(text, null);

    /// <summary>A line written by a component (or another writer); one it writes every frame is a frame line.</summary>
    public void Write(string text, object? writer)
    {
        text = LogText.Escape(text);
        Record(text, text, writer);
    }

    public void Write([InterpolatedStringHandlerArgument("")] ref LogLineHandler line) => Write(ref line, null);

    /// <summary>
    /// A line formatted into the log's own buffer: it becomes a string only for a listener that
    /// takes strings or when the kept lines are read, so a line written every frame allocates nothing.
    /// </summary>
    public void Write([InterpolatedStringHandlerArgument("")] ref LogLineHandler line, object? writer)
    {
        var text = line.Text;
        if (LogText.NeedsEscape(text))
        {
            var escaped = LogText.Escape(text.ToString());
            Record(escaped, escaped, writer);
        }
        else
        {
            Record(text, null, writer);
        }

        lineBuffer = line.Buffer;
    }

    public bool Contains(string text) => lines.Contains(text);

    /// <summary>Called by the game after every frame, with its real clock in seconds: now and then tries a refused file again.</summary>
    public void EndFrame(double realSeconds)
    {
        lock (gate)
            RetryFile(realSeconds);
    }

    private void RetryFile(double realSeconds)
    {
        if (!fileFailed || !retry.Due(realSeconds))
            return;
        if (TryAppend(WithMissed()) is null)
        {
            echo?.Invoke($"The log file {filePath} is written again.");
            fileFailed = false;
            missed.Clear();
            missedDropped = 0;
        }
    }

    /// <summary>The buffer a line is formatted into; a line formatted while another is yields a buffer of its own.</summary>
    internal char[] RentLineBuffer(int length)
    {
        var buffer = Interlocked.Exchange(ref lineBuffer, null);
        return buffer is not null && buffer.Length >= length ? buffer : new char[Math.Max(length, 128)];
    }

    private void Record(ReadOnlySpan<char> text, string? line, object? writer)
    {
        lock (gate)
            RecordWhole(text, line, writer);
    }

    private void RecordWhole(ReadOnlySpan<char> text, string? line, object? writer)
    {
        if (lines.Count >= KeptLines)
            lines.DropOldest(KeptLines / 2);

        var everyFrame = writer is not null && frameLines.IsFrameLine(writer.GetType(), text, Frame);
        if (LineWritten is not null)
            line ??= text.ToString();
        if (line is not null)
            lines.Add(line);
        else
            lines.Add(text);
        if (echo is not null && (!everyFrame || EchoFrameLines))
            echo(text);
        if (line is not null)
            LineWritten?.Invoke(line);
        CharsWritten?.Invoke(text, line, everyFrame);
        AppendToFile(text);
    }

    private void AppendToFile(ReadOnlySpan<char> text)
    {
        if (filePath is null)
            return;
        if (fileFailed)
        {
            Miss(text.ToString());
            return;
        }

        if (TryAppend(text) is { } problem)
        {
            fileFailed = true;
            Miss(text.ToString());
            echo?.Invoke($"The log file {filePath} cannot be written ({problem}); the log goes on without it and tries it again.");
        }
    }

    /// <summary>Writes the text as a line of its own (or lines); the reason when the file refused it.</summary>
    private string? TryAppend(ReadOnlySpan<char> text)
    {
        try
        {
            if (file is not null && fileBytes > RotateAtBytes)
                CloseFile();
            file ??= OpenFile(filePath!, RotateAtBytes, out fileBytes);
            file.Write(text);
            file.Write('\n');
            fileBytes += System.Text.Encoding.UTF8.GetByteCount(text) + 1;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            return e.Message;
        }
    }

    // A writer whose last write failed may still hold those bytes; they are given up with it.
    private void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        file = null;
    }

    private void Miss(string line)
    {
        if (missed.Count == KeptWhileFailing)
        {
            missed.Dequeue();
            missedDropped++;
        }

        missed.Enqueue(line);
    }

    private string WithMissed()
    {
        var text = new System.Text.StringBuilder();
        if (missedDropped > 0)
            text.Append(System.Globalization.CultureInfo.InvariantCulture, $"({missedDropped} lines logged while this file could not be written are not in it.)\n");
        foreach (var line in missed)
            text.Append(line).Append('\n');
        return text.Length > 0 ? text.ToString(0, text.Length - 1) : "";
    }

    private static StreamWriter OpenFile(string path, long rotateAt, out long length)
    {
        // The first line of a first run may come before anything else has made the data directory.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var existing = new FileInfo(path);
        if (existing.Exists && existing.Length > rotateAt)
            File.Move(path, path + ".old", overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        length = stream.Length;
        return new StreamWriter(stream) { AutoFlush = true };
    }
}
