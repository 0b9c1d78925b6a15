/*
 * Breaks a text into lines through the platform's TextLayout, places the block by its alignment,
 * then draws it line by line with the regular or bold font family. The metrics that decide the
 * breaks are also exposed, so other code can measure with the same letter widths. The line list is
 * shared by all calls of one painter, so two draws must not overlap.
 */
using System.Numerics;
using Hearthwick.Platform;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// Draws a label's text in a window rectangle with the game's own line breaking, so what is drawn
/// is what the game's hit tests measure. Link letters are drawn in the link colour and underlined.
/// </summary>
internal sealed class LabelPainter(FontBook fonts, DrawCalls calls)
{
    private static readonly RayColor LinkColor = new(47, 111, 214, 255);

    private readonly List<(int Start, int Length)> lines = [];
    private readonly RaylibFontMetrics metrics = new(fonts);

    public RaylibFontMetrics Metrics => metrics;

    /// <summary>Box is x, y, width, height in window pixels (top-left origin); size is pixels.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector4 box, float size, TextAlignment alignment, bool wrap, bool bold, RayColor color, IReadOnlyList<TextLink>? links = null)
    {
        if (text.Length == 0 || size < 1f || color.A == 0)
            return;
        // The full name is needed: this namespace has a TextLayout of its own, which the short
        // name would pick.
        Hearthwick.Platform.TextLayout.BreakLines(text, box.Z, size, bold, wrap, metrics, lines);
        var lineHeight = metrics.LineHeight(size);
        var block = lines.Count * lineHeight;
        // With a box at y 100 and 60 high, a block of 48 starts at 100, 106 or 112 for top, middle
        // or bottom. A block taller than the box spills over rather than being cut.
        var top = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => box.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => box.Y + box.W - block,
            _ => box.Y + ((box.W - block) * 0.5f),
        };
        var family = fonts.Family(bold);
        // Links take the text's alpha, so they fade together with the label.
        var linkColor = new RayColor(LinkColor.R, LinkColor.G, LinkColor.B, color.A);
        foreach (var (start, length) in lines)
        {
            var line = text.Slice(start, length);
            var width = 0f;
            foreach (var c in line)
                width += family.Advance(c, size);
            var x = alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => box.X,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => box.X + box.Z - width,
                _ => box.X + ((box.Z - width) * 0.5f),
            };
            // Half of the line spacing goes above the letters: size 20 in a line of 24 starts 2
            // pixels lower.
            var y = top + ((lineHeight - size) * 0.5f);
            if (links is null || links.Count == 0)
            {
                family.DrawLine(line, new Vector2(x, y), size, color);
            }
            else
            {
                // The index runs over the whole text, not the line, because link ranges are tested
                // against positions in the whole text.
                for (var i = start; i < start + length; i++)
                {
                    var advance = family.Advance(text[i], size);
                    var inLink = InLink(links, i);
                    family.DrawGlyph(text[i], new Vector2(x, y), size, inLink ? linkColor : color);
                    // The advance is rounded up so that neighbouring underline pieces leave no
                    // gap. The thickness is 1 pixel below size 28 and 2 from there.
                    if (inLink)
                        calls.Rectangle(new Raylib_cs.Rectangle((int)x, (int)(y + (size * 1.02f)), (int)MathF.Ceiling(advance), Math.Max(1, (int)(size / 14f))), linkColor);
                    x += advance;
                }
            }

            top += lineHeight;
        }
    }

    private static bool InLink(IReadOnlyList<TextLink> links, int index)
    {
        for (var i = 0; i < links.Count; i++)
        {
            if (links[i].Covers(index))
                return true;
        }

        return false;
    }
}
