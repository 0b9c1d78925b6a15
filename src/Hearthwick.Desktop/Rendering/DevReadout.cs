/*
 * Builds the readout's text piece by piece in a stack buffer, so formatting it makes no string per
 * frame, then measures it to size the panel behind it. The panel goes straight to raylib, so a
 * DrawCalls recording does not contain it.
 */
using System.Numerics;
using Hearthwick.Platform;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>The development readout in the top-left corner (--dev): frame rate, frame time, scene.</summary>
internal static class DevReadout
{
    private static readonly Color Ink = new(30, 30, 30, 255);
    private static readonly Color Paper = new(255, 255, 255, 190);

    public static void Draw(FontBook fonts, Game game)
    {
        Span<char> line = stackalloc char[96];
        var fps = Raylib.GetFPS();
        var ms = Raylib.GetFrameTime() * 1000f;
        var written = 0;
        // When a number does not fit, n is 0 and the piece is left out.
        _ = fps.TryFormat(line, out var n);
        written += n;
        written += Append(line[written..], " fps  ");
        _ = ms.TryFormat(line[written..], out n, "0.0");
        written += n;
        written += Append(line[written..], " ms  ");
        written += Append(line[written..], game.Scene.Name);
        var text = line[..written];
        var size = fonts.Measure(text, 18f);
        // The text starts 6 pixels right of and 3 below the panel's corner; adding 12 and 6 leaves
        // the same margin on the far sides.
        Raylib.DrawRectangle(4, 4, (int)size.X + 12, (int)size.Y + 6, Paper);
        fonts.DrawLine(text, new Vector2(10, 7), 18f, Ink);
    }

    /// <summary>
    /// Cuts the text to the room left, so a long scene name is shortened instead of throwing.
    /// </summary>
    private static int Append(Span<char> target, string text)
    {
        var count = Math.Min(text.Length, target.Length);
        text.AsSpan(0, count).CopyTo(target);
        return count;
    }
}
