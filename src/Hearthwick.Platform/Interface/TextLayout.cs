using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Lays a label's text out in its rectangle the way the renderer draws it: lines broken at line
/// breaks and, when wrapping, between words at the width; placed by the alignment. Units are the
/// label's reference units, y up from the rectangle's bottom-left corner.
/// </summary>
public static class TextLayout
{
    /// <summary>The index of the letter of the text under a point, or -1.</summary>
    public static int LetterAt(string text, Vector2 size, float fontSize, bool bold, TextAlignment alignment, bool wrap, IFontMetrics metrics, Vector2 point)
    {
        var lines = new List<(int Start, int Length)>();
        BreakLines(text, size.X, fontSize, bold, wrap, metrics, lines);
        var lineHeight = metrics.LineHeight(fontSize);
        var total = lines.Count * lineHeight;
        var top = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => size.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => total,
            _ => (size.Y + total) * 0.5f,
        };
        var row = (int)MathF.Floor((top - point.Y) / lineHeight);
        if (point.Y > top || row < 0 || row >= lines.Count)
            return -1;

        var (start, length) = lines[row];
        var width = Width(text, start, length, fontSize, bold, metrics);
        var x = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0f,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => size.X - width,
            _ => (size.X - width) * 0.5f,
        };
        for (var i = start; i < start + length; i++)
        {
            var advance = metrics.Advance(text[i], fontSize, bold);
            if (point.X >= x && point.X < x + advance)
                return i;
            x += advance;
        }

        return -1;
    }

    /// <summary>
    /// The largest letter height from <paramref name="fontSize"/> up to <paramref name="largest"/>
    /// at which the text fits the box: every line within its width, and the lines from the top of
    /// the first to the foot of the last within its height, with a little room at the sides. A text
    /// too big for the box even at <paramref name="fontSize"/> keeps that size.
    /// </summary>
    public static float Fit(ReadOnlySpan<char> text, Vector2 box, float fontSize, float largest, bool bold, bool wrap, IFontMetrics metrics, List<(int Start, int Length)> lines)
    {
        if (largest <= fontSize || text.Length == 0 || Fits(text, box, largest, bold, wrap, metrics, lines))
            return MathF.Max(fontSize, largest);
        var low = fontSize;
        var high = largest;
        // Eight halvings find the size within half a per cent of the space between the two.
        for (var i = 0; i < 8; i++)
        {
            var middle = (low + high) * 0.5f;
            if (Fits(text, box, middle, bold, wrap, metrics, lines))
                low = middle;
            else
                high = middle;
        }

        return low;
    }

    // A grown text keeps a fifth of its letter height clear at either side, so it never touches its button's edge.
    private static bool Fits(ReadOnlySpan<char> text, Vector2 box, float fontSize, bool bold, bool wrap, IFontMetrics metrics, List<(int Start, int Length)> lines)
    {
        box.X -= fontSize * 0.4f;
        BreakLines(text, box.X, fontSize, bold, wrap, metrics, lines);
        // A word broken in two reads worse than a smaller letter.
        for (var i = 1; i < lines.Count; i++)
        {
            if (lines[i].Start == lines[i - 1].Start + lines[i - 1].Length)
                return false;
        }

        var lineHeight = metrics.LineHeight(fontSize);
        if (((lines.Count - 1) * lineHeight) + fontSize > box.Y + 0.5f)
            return false;
        foreach (var (start, length) in lines)
        {
            if (Width(text, start, length, fontSize, bold, metrics) > box.X + 0.5f)
                return false;
        }

        return true;
    }

    /// <summary>Fills the list with each line's first letter and length (breaking spaces and line breaks left out).</summary>
    public static void BreakLines(ReadOnlySpan<char> text, float width, float fontSize, bool bold, bool wrap, IFontMetrics metrics, List<(int Start, int Length)> lines)
    {
        lines.Clear();
        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var letter = text[i];
            if (letter == '\n')
            {
                lines.Add((lineStart, i - lineStart));
                lineStart = i + 1;
                lineWidth = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = metrics.Advance(letter, fontSize, bold);
            if (wrap && lineWidth + advance > width && i > lineStart && letter != ' ')
            {
                if (lastSpace >= lineStart)
                {
                    lines.Add((lineStart, lastSpace - lineStart));
                    lineStart = lastSpace + 1;
                    lineWidth = Width(text, lineStart, i - lineStart, fontSize, bold, metrics);
                }
                else
                {
                    lines.Add((lineStart, i - lineStart));
                    lineStart = i;
                    lineWidth = 0f;
                }

                lastSpace = -1;
            }

            if (letter == ' ')
                lastSpace = i;
            lineWidth += advance;
        }

        lines.Add((lineStart, text.Length - lineStart));
    }

    private static float Width(ReadOnlySpan<char> text, int start, int length, float fontSize, bool bold, IFontMetrics metrics)
    {
        var width = 0f;
        for (var i = start; i < start + length; i++)
            width += metrics.Advance(text[i], fontSize, bold);
        return width;
    }
}
