using System.Numerics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// One typeface at a few pixel sizes. Glyphs come from the atlas nearest the size asked for, so
/// they stay crisp; advances always come from the largest atlas scaled down, so a line measures
/// the same at every size and the interface's letter hit tests match what is drawn. Only the
/// largest face is made at start; each other one is made the first time text of its size is
/// drawn, so the first frame does not wait for sizes no scene uses.
/// </summary>
internal sealed class FontFamily : IDisposable
{
    private readonly int[] sizes;
    private readonly FontFace?[] faces;
    private readonly Func<int, FontFace?>? load;

    /// <summary>A family of one face that is there already (the built-in font).</summary>
    public FontFamily(FontFace face)
    {
        sizes = [face.BaseSize];
        faces = [face];
    }

    private FontFamily(int[] sizes, FontFace largest, Func<int, FontFace?> load)
    {
        this.sizes = sizes;
        this.load = load;
        faces = new FontFace?[sizes.Length];
        faces[^1] = largest;
    }

    private FontFace Largest => faces[^1]!;

    /// <summary>The family at these sizes (smallest first), or null when its largest atlas cannot be made.</summary>
    public static FontFamily? Lazy(int[] sizes, Func<int, FontFace?> load) =>
        load(sizes[^1]) is { } largest ? new FontFamily(sizes, largest, load) : null;

    public float Advance(char c, float size) => Largest.Advance(c, size);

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
            face?.Unload();
    }

    private FontFace FaceFor(float size)
    {
        for (var i = 0; i < sizes.Length; i++)
        {
            if (sizes[i] < size)
                continue;
            // An atlas that cannot be made is drawn from the largest one, scaled down.
            return faces[i] ??= load?.Invoke(sizes[i]) ?? Largest;
        }

        return Largest;
    }
}
