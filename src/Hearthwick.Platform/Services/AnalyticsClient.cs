using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Hearthwick.Platform;

/// <summary>
/// Our local analytics client: each progression event is kept in <see cref="Events"/> (the latest
/// <see cref="KeptEvents"/>) and appended
/// as one JSON line to analytics.jsonl in the data directory, for instance
/// {"time":"2025-05-01T10:00:00.0000000+00:00","status":"Complete","name":"3"}.
/// An event reported before <see cref="Initialize"/> is still kept and written (a scene opened on
/// its own, without the splash, reports its level start too) and the log says it came early.
/// Events the disk refuses are kept and tried again at the end of a frame every
/// <see cref="SqlitePreferenceStore.RetryInterval"/> seconds, as the store's writes are.
/// </summary>
public sealed class AnalyticsClient
{
    public const string FileName = "analytics.jsonl";

    /// <summary>How many of the latest events are kept in memory; the file has them all.</summary>
    public const int KeptEvents = 1000;

    private readonly RecentList<AnalyticsEvent> events = new(KeptEvents);
    private readonly GameLog log;
    private readonly TimeProvider clock;
    private readonly ArrayBufferWriter<byte> buffer = new(256);

    // Events not on disk yet, oldest first.
    private readonly Queue<AnalyticsEvent> unwritten = new();
    private bool fileFailed;
    private readonly RetryClock retry = new();

    /// <summary>How many events the disk refused are kept for it; older ones are given up.</summary>
    public const int KeptWhileFailing = 1000;

    /// <summary>Writes to <paramref name="dataDirectory"/>, or keeps events in memory only when it is null.</summary>
    public AnalyticsClient(string? dataDirectory, GameLog log, TimeProvider? clock = null)
    {
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        if (dataDirectory is not null)
            FilePath = Path.Combine(dataDirectory, FileName);
    }

    public string? FilePath { get; }

    public bool IsInitialized { get; private set; }

    /// <summary>The latest events, oldest first (<see cref="KeptEvents"/> at most).</summary>
    public RecentList<AnalyticsEvent> Events => events;

    public void Initialize() => IsInitialized = true;

    public void ProgressionEvent(ProgressionStatus status, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var e = new AnalyticsEvent(status, name, clock.GetUtcNow());
        events.Add(e);
        if (!IsInitialized)
            log.Write($"Analytics is not initialised; the progression event {status} \"{name}\" is recorded anyway.");
        Append(e);
    }

    /// <summary>Called by the game after every frame, with its real clock in seconds: now and then tries a refused file again.</summary>
    public void EndFrame(double realSeconds)
    {
        if (!fileFailed || !retry.Due(realSeconds))
            return;
        if (TryWrite() is null)
        {
            fileFailed = false;
            log.Write($"The analytics file {FilePath} is written again.");
        }
    }

    private void Append(AnalyticsEvent e)
    {
        if (FilePath is null)
            return;
        if (unwritten.Count == KeptWhileFailing)
            unwritten.Dequeue();
        unwritten.Enqueue(e);
        if (fileFailed)
            return;
        if (TryWrite() is { } problem)
        {
            fileFailed = true;
            log.Write($"The analytics file {FilePath} cannot be written ({problem}); events are kept and it is tried again.");
        }
    }

    /// <summary>Appends every unwritten event in one write; the reason when the file refused them.</summary>
    private string? TryWrite()
    {
        buffer.ResetWrittenCount();
        foreach (var e in unwritten)
        {
            using (var json = new Utf8JsonWriter(buffer))
            {
                json.WriteStartObject();
                json.WriteString("time", e.Time.ToString("O", CultureInfo.InvariantCulture));
                json.WriteString("status", StatusName(e.Status));
                json.WriteString("name", e.Name);
                json.WriteEndObject();
            }

            buffer.Write("\n"u8);
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var file = new FileStream(FilePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(buffer.WrittenSpan);
            unwritten.Clear();
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    private static string StatusName(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "Start",
        ProgressionStatus.Complete => "Complete",
        ProgressionStatus.Fail => "Fail",
        _ => status.ToString(),
    };
}
