using System.Globalization;

namespace Hearthwick;

/// <summary>
/// The race's clock texts, minutes:seconds:hundredths. Every part is rounded down, so 59.6 s reads
/// 0:59:60 and never 0:60:60; seconds and hundredths keep two digits ("1:05:05").
/// </summary>
public static class RaceClock
{
    public static void Parts(float seconds, out int minutes, out int wholeSeconds, out int hundredths)
    {
        // In single precision, as the clock counts: 59.6 s is 5960 hundredths, not 5959.9998.
        var hundredthsInAll = (long)MathF.Floor((MathF.Max(0f, seconds) * 100f) + 1e-3f);
        minutes = (int)(hundredthsInAll / 6000);
        wholeSeconds = (int)(hundredthsInAll / 100 % 60);
        hundredths = (int)(hundredthsInAll % 100);
    }

    private static readonly string[] ColonTwoDigits = [.. Enumerable.Range(0, 100).Select(n => ":" + n.ToString("00", CultureInfo.InvariantCulture))];

    private static readonly string[] Minutes = [.. Enumerable.Range(0, 60).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    public static string Text(int minutes, int seconds, int hundredths) => Text("", minutes, seconds, hundredths);

    /// <summary>The prefix and the clock in one string.</summary>
    public static string Text(string prefix, int minutes, int seconds, int hundredths)
    {
        var m = minutes >= 0 && minutes < Minutes.Length ? Minutes[minutes] : minutes.ToString(CultureInfo.InvariantCulture);
        return string.Concat(prefix, m, ColonTwoDigits[Math.Clamp(seconds, 0, 99)], ColonTwoDigits[Math.Clamp(hundredths, 0, 99)]);
    }

    /// <summary>The prefix and the clock written into <paramref name="destination"/> (32 characters hold any clock), for a label that takes characters.</summary>
    public static ReadOnlySpan<char> Write(Span<char> destination, string prefix, int minutes, int seconds, int hundredths)
    {
        var length = 0;
        Append(destination, ref length, prefix);
        Append(destination, ref length, minutes >= 0 && minutes < Minutes.Length ? Minutes[minutes] : minutes.ToString(CultureInfo.InvariantCulture));
        Append(destination, ref length, ColonTwoDigits[Math.Clamp(seconds, 0, 99)]);
        Append(destination, ref length, ColonTwoDigits[Math.Clamp(hundredths, 0, 99)]);
        return destination[..length];
    }

    private static void Append(Span<char> destination, ref int length, string part)
    {
        var fits = Math.Min(part.Length, destination.Length - length);
        part.AsSpan(0, fits).CopyTo(destination[length..]);
        length += fits;
    }
}
