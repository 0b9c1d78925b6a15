using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Lines a component asks to see in development runs (paths, rays, aims). The desktop draws the
/// ones that are <see cref="IsShowing"/> when started with --dev; headless they only pile up until
/// they expire, so a component can draw every frame without the list growing.
/// </summary>
public sealed class DebugLines
{
    private readonly List<DebugLine> lines = [];
    private readonly GameTime time;
    private long prunedFrame = -1;

    internal DebugLines(GameTime time) => this.time = time;

    public IReadOnlyList<DebugLine> Lines => lines;

    /// <summary>A line for that many scaled seconds; 0 shows it for the frame it was drawn in.</summary>
    public void Line(Vector3 from, Vector3 to, Color color, float seconds = 0f, bool depthTested = true)
    {
        if (prunedFrame != time.FrameCount)
            Prune();
        lines.Add(new DebugLine(from, to, color, time.TotalSeconds + Math.Max(0f, seconds), time.FrameCount, depthTested));
    }

    /// <summary>A line from a point along a direction (its length is the direction's).</summary>
    public void Ray(Vector3 from, Vector3 direction, Color color, float seconds = 0f, bool depthTested = true) =>
        Line(from, from + direction, color, seconds, depthTested);

    public bool IsShowing(in DebugLine line) => line.Frame == time.FrameCount || line.Until > time.TotalSeconds;

    /// <summary>Drops the lines whose time is over; the desktop calls it before drawing.</summary>
    public void Prune()
    {
        prunedFrame = time.FrameCount;
        var kept = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            if (IsShowing(lines[i]))
                lines[kept++] = lines[i];
        }

        lines.RemoveRange(kept, lines.Count - kept);
    }

    public void Clear() => lines.Clear();
}
