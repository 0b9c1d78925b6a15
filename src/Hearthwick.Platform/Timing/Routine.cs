/*
 * Runs a component's iterator piece by piece, keeping nested iterators on a stack with the
 * innermost on top. Advance runs to the next wait and records it as a wake time, a condition or
 * another routine; IsDue tests that record. Scheduler calls Advance once at the start, then once
 * per pass whenever IsDue allows.
 */
using System.Collections;

namespace Hearthwick.Platform;

/// <summary>A running routine of a component. Another routine can yield it to wait for its end.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> frames = new();

    internal Routine(Component owner, IEnumerator steps, string? name)
    {
        Owner = owner;
        Name = name;
        frames.Push(steps);
    }

    public Component Owner { get; }

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>
    /// Negative infinity means no wait; Scheduler puts it back before each Advance.
    /// </summary>
    internal double WakeScaled { get; set; } = double.NegativeInfinity;

    internal double WakeReal { get; set; } = double.NegativeInfinity;

    internal Func<bool>? Until { get; set; }

    internal Routine? Awaiting { get; set; }

    internal void Stop()
    {
        IsRunning = false;
        frames.Clear();
    }

    /// <summary>Runs the routine up to its next wait; false once it has finished.</summary>
    internal bool Advance(GameTime time)
    {
        while (frames.Count > 0)
        {
            var top = frames.Peek();
            if (!top.MoveNext())
            {
                frames.Pop();
                continue;
            }

            // A step may stop its own routine while MoveNext runs; what it then yields must not
            // set a wait.
            if (!IsRunning)
                return false;
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitSeconds wait:
                    // Yielding 1.5 seconds at scene time 10 makes the routine due in the first
                    // pass at 11.5 or later.
                    WakeScaled = time.SceneSeconds + wait.Seconds;
                    return true;
                case WaitRealSeconds wait:
                    WakeReal = time.UnscaledSeconds + wait.Seconds;
                    return true;
                case WaitUntil wait:
                    Until = wait.Condition;
                    return true;
                case Routine other:
                    Awaiting = other;
                    return true;
                case IEnumerator nested:
                    // The nested iterator starts within this same call, without losing a frame.
                    frames.Push(nested);
                    continue;
                default:
                    return true;
            }
        }

        IsRunning = false;
        return false;
    }

    internal bool IsDue(GameTime time)
    {
        if (time.SceneSeconds < WakeScaled || time.UnscaledSeconds < WakeReal)
            return false;
        if (Awaiting is not null)
        {
            // A stopped routine also counts as ended, so its waiter goes on.
            if (Awaiting.IsRunning)
                return false;
            Awaiting = null;
        }

        if (Until is not null)
        {
            if (!Until())
                return false;
            Until = null;
        }

        return true;
    }
}
