namespace Hearthwick.Platform;

/// <summary>
/// The game's log lines, kept for tests and automation, echoed to whoever listens (standard output
/// on the desktop) and appended to hearthwick.log in the data directory. Some games write a line
/// every frame, so the file stays open between lines, and a log grown past
/// <see cref="MaxFileBytes"/> is set aside as hearthwick.log.old when the game starts.
/// </summary>
public sealed class GameLog
{
    /// <summary>How many lines are kept in memory; older ones are dropped.</summary>
    public const int KeptLines = 20_000;

    /// <summary>Size past which the previous runs' log is set aside at start, bytes.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    private readonly List<string> lines = [];
    private readonly Action<string>? echo;
    private readonly string? filePath;
    private bool fileFailed;
    private StreamWriter? file;

    public GameLog(string? dataDirectory, Action<string>? echo)
    {
        this.echo = echo;
        if (dataDirectory is not null)
            filePath = Path.Combine(dataDirectory, "hearthwick.log");
    }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>Lines dropped from the front since the game started.</summary>
    public int Dropped { get; private set; }

    public event Action<string>? LineWritten;

    public void Write(string text)
    {
        if (lines.Count >= KeptLines)
        {
            lines.RemoveRange(0, KeptLines / 2);
            Dropped += KeptLines / 2;
        }

        lines.Add(text);
        echo?.Invoke(text);
        LineWritten?.Invoke(text);
        AppendToFile(text);
    }

    public bool Contains(string text) => lines.Contains(text);

    private void AppendToFile(string text)
    {
        if (filePath is null || fileFailed)
            return;
        try
        {
            file ??= OpenFile(filePath);
            file.Write(text);
            file.Write('\n');
        }
        catch (IOException e)
        {
            fileFailed = true;
            echo?.Invoke($"The log file {filePath} cannot be written ({e.Message}); the log goes on without it.");
        }
        catch (UnauthorizedAccessException e)
        {
            fileFailed = true;
            echo?.Invoke($"The log file {filePath} cannot be written ({e.Message}); the log goes on without it.");
        }
    }

    private static StreamWriter OpenFile(string path)
    {
        // The first line of a first run may come before anything else has made the data directory.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var existing = new FileInfo(path);
        if (existing.Exists && existing.Length > MaxFileBytes)
            File.Move(path, path + ".old", overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream) { AutoFlush = true };
    }
}
