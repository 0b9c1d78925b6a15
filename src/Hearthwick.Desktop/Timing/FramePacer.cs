namespace Hearthwick.Desktop;

/// <summary>
/// Keeps play at 60 steps a second whatever the screen's refresh: a frame gets as many steps of
/// 1/60 s as the real time since the last one holds (none on a fast screen's in-between frames),
/// and a stall of more than a third of a second is let go rather than caught up.
/// </summary>
internal sealed class FramePacer
{
    public const float Step = 1f / 60f;

    /// <summary>Steps a frame may catch up at most: a third of a second, the game's own cap on a frame.</summary>
    public const int MaxSteps = 20;

    private double owed;

    /// <summary>The number of steps of <see cref="Step"/> seconds this frame's real duration calls for.</summary>
    public int Advance(double realSeconds)
    {
        if (double.IsNaN(realSeconds) || realSeconds < 0)
            realSeconds = 0;
        owed += realSeconds;
        // A little slack, so a 60 Hz screen's frames of 16.66 ms and 16.68 ms each give one step.
        var steps = (int)((owed + 0.002) / Step);
        if (steps > MaxSteps)
        {
            owed = 0;
            return MaxSteps;
        }

        // A step taken within the slack leaves a little owed the other way, so no time is made up.
        owed -= steps * (double)Step;
        return steps;
    }
}
