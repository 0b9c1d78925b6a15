/*
 * Draws nothing unless the game's save notice is showing; otherwise it measures the text and
 * centres a padded strip behind it, with sizes multiplied by the scale.
 */
using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>The "progress cannot be saved" notice: a small dark strip at the top centre, over every scene.</summary>
internal sealed class SaveNoticePass(FontBook fonts, DrawCalls calls)
{
    private static readonly RayColor Strip = new(60, 36, 32, 225);
    private static readonly RayColor Ink = new(255, 236, 220, 255);

    public void Draw(Game game, int width, float scale)
    {
        if (!game.SaveNotice.IsShowing)
            return;
        var size = 20f * scale;
        var measured = fonts.Measure(SaveNotice.Text, size);
        var pad = 12f * scale;
        // At scale 1, a text 200 wide in a window of 800 gives a strip from x 288, 224 wide and 32
        // high.
        var box = new Rectangle((width - measured.X) * 0.5f - pad, 8f * scale, measured.X + (2f * pad), size + pad);
        calls.RoundedRectangle(box, 0.4f, 6, Strip);
        fonts.DrawLine(SaveNotice.Text, new Vector2(box.X + pad, box.Y + (pad * 0.5f)), size, Ink);
    }
}
