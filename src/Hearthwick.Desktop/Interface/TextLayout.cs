using System.Numerics;
using Hearthwick.Platform;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// Places a label's text in its rectangle: breaks lines between words at the width (and at line
/// breaks), then aligns the block. Works on spans, so nothing is allocated per frame.
/// </summary>
internal static class TextLayout
{
    /// <summary>Draws text in a window rectangle (top-left origin, y down).</summary>
    public static void Draw(FontBook fonts, string text, Vector4 box, float size, TextAlignment alignment, bool wrap, RayColor color)
    {
        if (text.Length == 0 || size < 1f)
            return;
        var width = wrap ? box.Z : float.MaxValue;
        var lineHeight = size * FontBook.LineSpacing;
        var lines = 0;
        for (var start = 0; start < text.Length; lines++)
            start = NextLine(fonts, text, start, width, size, out _);
        var blockHeight = lines * lineHeight;
        var top = Vertical(alignment) switch
        {
            0 => box.Y,
            1 => box.Y + ((box.W - blockHeight) * 0.5f),
            _ => box.Y + box.W - blockHeight,
        };
        var horizontal = Horizontal(alignment);
        for (var start = 0; start < text.Length;)
        {
            var next = NextLine(fonts, text, start, width, size, out var end);
            var line = text.AsSpan(start, end - start);
            var lineWidth = fonts.Measure(line, size).X;
            var left = horizontal switch
            {
                0 => box.X,
                1 => box.X + ((box.Z - lineWidth) * 0.5f),
                _ => box.X + box.Z - lineWidth,
            };
            fonts.DrawLine(line, new Vector2(left, top + ((lineHeight - size) * 0.5f)), size, color);
            top += lineHeight;
            start = next;
        }
    }

    /// <summary>The end of the line that starts at start (trailing spaces dropped) and where the next one starts.</summary>
    public static int NextLine(FontBook fonts, string text, int start, float width, float size, out int end)
    {
        var x = 0f;
        var lastBreak = -1;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                end = i;
                return i + 1;
            }

            if (c == ' ')
                lastBreak = i;
            x += fonts.Advance(c, size);
            if (x > width && i > start)
            {
                if (lastBreak > start)
                {
                    end = lastBreak;
                    return lastBreak + 1;
                }

                end = i;
                return i;
            }
        }

        end = text.Length;
        return text.Length;
    }

    private static int Horizontal(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => 0,
        TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 1,
        _ => 2,
    };

    private static int Vertical(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => 0,
        TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => 1,
        _ => 2,
    };
}
