/*
 * Turns the text of a --window value into a range-checked size, handing back an error message when
 * the text is malformed or out of range.
 */
using System.Globalization;

namespace Hearthwick.Desktop;

/// <summary>A window size written as WxH, such as 1280x720.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 160;
    public const int Largest = 16384;

    public override string ToString() => $"{Width}x{Height}";

    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        var parts = text.Trim().ToLowerInvariant().Split('x');
        // NumberStyles.None admits digits only, so signs and inner spaces fail, as does a number
        // too big for int: " 1280X720 " parses, "1280 x 720" does not.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"--window takes WIDTHxHEIGHT in pixels, such as 1280x720; '{text}' is not that.";
            return false;
        }

        // Both bounds are inclusive, and the constructor does not check them, so 160x160 passes
        // here and 159x160 fails.
        if (width is < Smallest or > Largest || height is < Smallest or > Largest)
        {
            error = $"--window {text}: each side must be {Smallest} to {Largest} pixels.";
            return false;
        }

        size = new WindowSize(width, height);
        error = "";
        return true;
    }
}
