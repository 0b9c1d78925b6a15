using System.Globalization;

namespace Hearthwick;

/// <summary>
/// The clock numbers and text the timed mini-game managers show. The seconds are rounded halves to
/// even; a clock never shows 60 seconds: the last half second of a minute already reads the next one.
/// </summary>
public static class ManagerClock
{
    /// <summary>Time played so far, rounded to the second: whole minutes and the seconds over them.</summary>
    public static void Elapsed(float sceneTime, out int minutes, out int seconds)
    {
        var whole = (long)MathF.Round(MathF.Max(0f, sceneTime), MidpointRounding.ToEven);
        minutes = (int)(whole / 60);
        seconds = (int)(whole % 60);
    }

    /// <summary>Time left of the limit; the seconds borrow a minute when they come out negative.</summary>
    public static void Remaining(int timeToLose, float sceneTime, out int minutes, out int seconds)
    {
        minutes = (timeToLose / 60) - (int)MathF.Floor(sceneTime / 60f);
        seconds = (timeToLose % 60) - (int)MathF.Round(sceneTime % 60f, MidpointRounding.ToEven);
        if (seconds < 0)
        {
            minutes--;
            seconds += 60;
        }
    }

    /// <summary>" MM:SS ", each number in at least two digits, framed by one space on each side.</summary>
    public static string Text(int minutes, int seconds) =>
        " " + minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture) + " ";

    /// <summary>The same text written into <paramref name="destination"/> (32 characters hold any clock), for a label that takes characters.</summary>
    public static ReadOnlySpan<char> Write(Span<char> destination, int minutes, int seconds)
    {
        var length = 0;
        destination[length++] = ' ';
        minutes.TryFormat(destination[length..], out var written, "00", CultureInfo.InvariantCulture);
        length += written;
        destination[length++] = ':';
        seconds.TryFormat(destination[length..], out written, "00", CultureInfo.InvariantCulture);
        length += written;
        destination[length++] = ' ';
        return destination[..length];
    }
}
