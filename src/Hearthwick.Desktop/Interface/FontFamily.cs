using System.Numerics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// One typeface at a few pixel sizes. Glyphs come from the atlas nearest the size asked for, so
/// they stay crisp; advances always come from the largest atlas scaled down, so a line measures
/// the same at every size and the interface's letter hit tests match what is drawn.
/// </summary>
internal sealed class FontFamily : IDisposable
{
    private readonly FontFace[] faces;

    public FontFamily(FontFace[] faces) => this.faces = faces;

    public float Advance(char c, float size) => faces[^1].Advance(c, size);

    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float size, RayColor color)
    {
        var face = FaceFor(size);
        var x = topLeft.X;
        var y = MathF.Round(topLeft.Y);
        foreach (var c in text)
        {
            face.DrawGlyph(c, new Vector2(MathF.Round(x), y), size, color);
            x += Advance(c, size);
        }
    }

    public void DrawGlyph(char c, Vector2 topLeft, float size, RayColor color) =>
        FaceFor(size).DrawGlyph(c, new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y)), size, color);

    public void Dispose()
    {
        foreach (var face in faces)
        {
            if (face.Owned)
                Raylib.UnloadFont(face.Font);
        }
    }

    private FontFace FaceFor(float size)
    {
        foreach (var face in faces)
        {
            if (face.BaseSize >= size)
                return face;
        }

        return faces[^1];
    }
}
