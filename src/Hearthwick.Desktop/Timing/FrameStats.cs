using System.Diagnostics;
using System.Globalization;

namespace Hearthwick.Desktop;

/// <summary>
/// The frames of a run for --frame-stats: each drawn frame's time and the bytes this thread
/// allocated in it, counted from one second after the first frame, and the start-up time from
/// the process's start to the first drawn frame.
/// </summary>
internal sealed class FrameStats
{
    private const double SettleSeconds = 1.0;
    private const int Capacity = 1 << 16;

    private readonly double[] durations = new double[Capacity];
    private readonly Stopwatch clock = new();
    private int count;
    private long allocated;
    private long lastAllocated;
    private double lastFrame;
    private double firstFrame = -1;
    private double startupMs;
    private int width;
    private int height;
    private float renderScale = 1f;

    /// <summary>Called once a drawn frame is on the screen: the window's size and the share of it the 3D picture had.</summary>
    public void FrameShown(int windowWidth, int windowHeight, float pictureScale)
    {
        (width, height, renderScale) = (windowWidth, windowHeight, pictureScale);
        var now = clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (firstFrame < 0)
        {
            clock.Start();
            firstFrame = 0;
            startupMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            lastAllocated = bytes;
            return;
        }

        if (lastFrame >= SettleSeconds && count < Capacity)
        {
            durations[count++] = (now - lastFrame) * 1000.0;
            allocated += bytes - lastAllocated;
        }

        lastFrame = now;
        lastAllocated = bytes;
    }

    /// <summary>`frame-stats frames=N median_ms=X p99_ms=Y alloc_bytes_per_frame=Z startup_ms=S window=WxH render_scale=R`.</summary>
    public string Line()
    {
        var sorted = durations.AsSpan(0, count).ToArray();
        Array.Sort(sorted);
        var median = count == 0 ? 0 : sorted[count / 2];
        var p99 = count == 0 ? 0 : sorted[Math.Min(count - 1, (int)(count * 0.99))];
        var perFrame = count == 0 ? 0 : allocated / count;
        return string.Create(CultureInfo.InvariantCulture, $"frame-stats frames={count} median_ms={median:0.00} p99_ms={p99:0.00} alloc_bytes_per_frame={perFrame} startup_ms={startupMs:0} window={width}x{height} render_scale={renderScale:0.00}");
    }
}
