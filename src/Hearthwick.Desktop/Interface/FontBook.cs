using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// The interface font: a TrueType font found on the system, loaded at a few pixel sizes so text
/// stays crisp at any scale; raylib's built-in font when the system has none.
/// </summary>
internal sealed class FontBook : IDisposable
{
    public const float LineSpacing = 1.2f;

    private static readonly int[] Sizes = [14, 20, 28, 40, 56, 80, 112];

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    private readonly FontFace[] faces;

    private FontBook(FontFace[] faces, string source)
    {
        this.faces = faces;
        Source = source;
    }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    public static FontBook Load()
    {
        var path = FindSystemFont();
        if (path is not null)
        {
            var codepoints = Codepoints();
            var loaded = new List<FontFace>();
            foreach (var size in Sizes)
            {
                var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
                if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
                    break;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                loaded.Add(new FontFace(font, owned: true));
            }

            if (loaded.Count == Sizes.Length)
                return new FontBook([.. loaded], path);
            foreach (var face in loaded)
                Raylib.UnloadFont(face.Font);
        }

        return new FontBook([new FontFace(Raylib.GetFontDefault(), owned: false)], "built-in");
    }

    /// <summary>The width and height of one line of text at that pixel size.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var face = FaceFor(size);
        var width = 0f;
        var widest = 0f;
        var lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                lines++;
                continue;
            }

            width += face.Advance(c, size);
        }

        return new Vector2(MathF.Max(widest, width), lines * size * LineSpacing);
    }

    public float Advance(char c, float size) => FaceFor(size).Advance(c, size);

    /// <summary>Draws one line; the point is its top-left corner in window pixels.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color)
    {
        var face = FaceFor(size);
        var x = topLeft.X;
        foreach (var c in text)
        {
            face.DrawGlyph(c, new Vector2(MathF.Round(x), MathF.Round(topLeft.Y)), size, color);
            x += face.Advance(c, size);
        }
    }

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

    private static string? FindSystemFont()
    {
        foreach (var candidate in Candidates)
        {
            if (File.Exists(candidate))
                return candidate;
        }

        foreach (var root in new[] { "/usr/share/fonts", "/usr/local/share/fonts" })
        {
            if (!Directory.Exists(root))
                continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories))
                    return file;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }

        return null;
    }

    /// <summary>Latin letters, punctuation and the few symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var points = new List<int>();
        for (var c = 32; c < 127; c++)
            points.Add(c);
        for (var c = 160; c < 256; c++)
            points.Add(c);
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2665, 0x266A, 0x266B]);
        return [.. points];
    }
}
