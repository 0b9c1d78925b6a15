using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// The game's own notices over every scene, as small dark strips at the top centre: progress that
/// cannot be saved, then a tapped link that no program took (its lines one under the other).
/// </summary>
internal sealed class NoticePass(FontBook fonts, DrawCalls calls)
{
    private static readonly RayColor Strip = new(60, 36, 32, 225);
    private static readonly RayColor Ink = new(255, 236, 220, 255);

    public void Draw(Game game, int width, float scale)
    {
        var top = 8f * scale;
        if (game.SaveNotice.IsShowing)
            top = Notice(SaveNotice.Text, width, scale, top);
        if (game.LinkNotice.Text is { } link)
            Notice(link, width, scale, top);
    }

    /// <summary>Draws one strip with its lines from <paramref name="top"/>; gives where the next one may start.</summary>
    private float Notice(string text, int width, float scale, float top)
    {
        var size = 20f * scale;
        var pad = 12f * scale;
        var lines = text.Split('\n');
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, fonts.Measure(line, size).X);
        var lineHeight = size * FontBook.LineSpacing;
        var box = new Rectangle((width - widest) * 0.5f - pad, top, widest + (2f * pad), (lineHeight * lines.Length) + pad);
        calls.RoundedRectangle(box, 0.4f / lines.Length, 6, Strip);
        for (var i = 0; i < lines.Length; i++)
            fonts.DrawLine(lines[i], new Vector2(box.X + pad, box.Y + (pad * 0.5f) + (i * lineHeight)), size, Ink);
        return box.Y + box.Height + (6f * scale);
    }
}
