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

    public static string Text(int minutes, int seconds, int hundredths) =>
        minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture) + ":" + hundredths.ToString("00", CultureInfo.InvariantCulture);
}
