namespace Hearthwick.Platform;

/// <summary>
/// When a file the disk refused is tried again: at the end of a frame, once
/// <see cref="SqlitePreferenceStore.RetryInterval"/> real seconds have passed since the first frame
/// that found it refused, as the store tries its refused writes.
/// </summary>
internal sealed class RetryClock
{
    private double next = double.NaN;

    /// <summary>Whether a refused file is due another try at the end of this frame.</summary>
    public bool Due(double realSeconds)
    {
        if (double.IsNaN(next))
        {
            next = realSeconds + SqlitePreferenceStore.RetryInterval;
            return false;
        }

        if (realSeconds < next)
            return false;
        next = double.NaN;
        return true;
    }
}
