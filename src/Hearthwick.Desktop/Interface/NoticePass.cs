using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// The game's own notices over every scene, as small dark strips at the top centre, lowered past
/// the panels there (see <see cref="NoticePlacement"/>): progress that cannot be saved, then a
/// tapped link that no program took (its lines one under the other).
/// </summary>
internal sealed class NoticePass(FontBook fonts, DrawCalls calls)
{
    private static readonly RayColor Strip = new(60, 36, 32, 225);
    private static readonly RayColor Ink = new(255, 236, 220, 255);

    private readonly List<RectTransform> elements = [];

    public void Draw(Game game, int width, float scale)
    {
        var save = game.SaveNotice.IsShowing ? SaveNotice.Text : null;
        var link = game.LinkNotice.Text;
        if (save is null && link is null)
            return;
        var size = 20f * scale;
        var pad = 12f * scale;
        var gap = 6f * scale;
        var (saveBox, linkBox) = (Measure(save, size, pad), Measure(link, size, pad));
        var height = saveBox.Y + linkBox.Y + (save is not null && link is not null ? gap : 0f);
        var top = NoticePlacement.Top(game.Scene, MathF.Max(saveBox.X, linkBox.X), height, 8f * scale, gap, elements);
        if (save is not null)
            top = Notice(save, width, size, pad, top) + gap;
        if (link is not null)
            Notice(link, width, size, pad, top);
    }

    /// <summary>The width and height of a notice's strip, or nothing for no notice.</summary>
    private Vector2 Measure(string? text, float size, float pad)
    {
        if (text is null)
            return Vector2.Zero;
        var lines = text.Split('\n');
        var widest = 0f;
        foreach (var line in lines)
            widest = MathF.Max(widest, fonts.Measure(line, size).X);
        return new Vector2(widest + (2f * pad), (size * FontBook.LineSpacing * lines.Length) + pad);
    }

    /// <summary>Draws one strip with its lines from <paramref name="top"/>; gives where it ends.</summary>
    private float Notice(string text, int width, float size, float pad, float top)
    {
        var lines = text.Split('\n');
        var measured = Measure(text, size, pad);
        var lineHeight = size * FontBook.LineSpacing;
        var box = new Rectangle((width - measured.X) * 0.5f, top, measured.X, measured.Y);
        calls.RoundedRectangle(box, 0.4f / lines.Length, 6, Strip);
        for (var i = 0; i < lines.Length; i++)
            fonts.DrawLine(lines[i], new Vector2(box.X + pad, box.Y + (pad * 0.5f) + (i * lineHeight)), size, Ink);
        return box.Y + box.Height;
    }
}
