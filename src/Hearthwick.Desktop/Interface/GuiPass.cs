/*
 * Walks the scene's labels in list order and, where a label has a visible background, draws its
 * rounded box before LabelPainter draws the text, so the text lies on its box and later labels
 * cover earlier ones.
 */
using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>The immediate labels, boxes and buttons of this frame's interface drawing pass (top-left origin already).</summary>
internal sealed class GuiPass(LabelPainter painter, DrawCalls calls)
{
    public void Draw(Scene scene)
    {
        var labels = scene.Gui.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var style = label.Style;
            var rect = label.Rect;
            // A width or height above a million, infinity included, is cut to 1e6, so the sums for
            // centred or right-aligned text stay finite.
            var box = new Vector4(rect.X, rect.Y, MathF.Min(rect.Width, 1e6f), MathF.Min(rect.Height, 1e6f));
            if (style.Background.A > 0f)
            {
                var target = new Rectangle(box.X, box.Y, box.Z, box.W);
                calls.RoundedRectangle(target, label.Kind == GuiElementKind.Button ? 0.4f : 0.15f, 8, ColorBytes.From(style.Background));
            }

            painter.Draw(label.Text, box, style.FontSize, style.Alignment, style.WordWrap, style.Bold, ColorBytes.From(style.Color));
        }
    }
}
