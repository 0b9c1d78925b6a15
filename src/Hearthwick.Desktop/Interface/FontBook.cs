using System.Numerics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// The interface fonts: a TrueType font found on the system (regular and, when the family has
/// one, bold), loaded at a few pixel sizes so text stays crisp at any scale; raylib's built-in
/// font when the system has none. The atlases are drawn on other threads from before the window
/// opens (<see cref="Prepare"/>), so the first frame waits for none of them.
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

    private static Task<FontFiles>? preparing;

    private readonly FontFamily regular;
    private readonly FontFamily bold;
    private readonly FontFiles? files;

    private FontBook(FontFamily regular, FontFamily bold, string source, FontFiles? files)
    {
        this.regular = regular;
        this.bold = bold;
        this.files = files;
        Source = source;
    }

    /// <summary>The font file in use, or "built-in".</summary>
    public string Source { get; }

    /// <summary>
    /// Starts finding the system font and drawing its atlases on other threads, for the next
    /// <see cref="Load"/> to take: called before the window opens, they are drawn while it does.
    /// </summary>
    public static void Prepare() => preparing ??= Task.Run(FindFiles);

    /// <summary>The fonts on the open window: the atlases prepared (or drawn now), each put on the graphics card as its size is first used.</summary>
    public static FontBook Load(DrawCalls calls)
    {
        var found = (Interlocked.Exchange(ref preparing, null) ?? Task.Run(FindFiles)).GetAwaiter().GetResult();
        var regular = found.Regular is null ? null : Family(found.Regular, calls);
        if (regular is null)
        {
            found.Dispose();
            var builtIn = new FontFamily(new FontFace(Raylib.GetFontDefault(), owned: false, calls));
            return new FontBook(builtIn, builtIn, "built-in", null);
        }

        var bold = found.Bold is null ? null : Family(found.Bold, calls);
        return new FontBook(regular, bold ?? regular, found.Path!, found);
    }

    public FontFamily Family(bool isBold) => isBold ? bold : regular;

    public float Advance(char c, float size, bool isBold = false) => Family(isBold).Advance(c, size);

    /// <summary>The width and height of the text (lines split at line breaks) at that pixel size.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool isBold = false)
    {
        var family = Family(isBold);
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

            width += family.Advance(c, size);
        }

        return new Vector2(MathF.Max(widest, width), lines * size * LineSpacing);
    }

    /// <summary>Draws one line; the point is its top-left corner in window pixels.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 topLeft, float size, RayColor color, bool isBold = false) =>
        Family(isBold).DrawLine(text, topLeft, size, color);

    public void Dispose()
    {
        if (!ReferenceEquals(bold, regular))
            bold.Dispose();
        regular.Dispose();
        files?.Dispose();
    }

    private static FontFiles FindFiles()
    {
        var path = FindSystemFont();
        if (path is null)
            return new FontFiles(null, null, null);
        var codepoints = Codepoints();
        var boldPath = BoldOf(path);
        return new FontFiles(path, new FontAtlases(path, Sizes, codepoints), boldPath is null ? null : new FontAtlases(boldPath, Sizes, codepoints));
    }

    private static FontFamily? Family(FontAtlases atlases, DrawCalls calls) =>
        FontFamily.Lazy(Sizes, size => atlases.Take(size) is { } atlas ? new FontFace(atlas, calls) : null);

    private static string? BoldOf(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? "";
        var name = Path.GetFileNameWithoutExtension(path);
        foreach (var candidate in new[] { name.Replace("-Regular", "-Bold", StringComparison.Ordinal), name + "-Bold", name + "bd" })
        {
            var full = Path.Combine(folder, candidate + Path.GetExtension(path));
            if (candidate != name && File.Exists(full))
                return full;
        }

        return null;
    }

    internal static string? FindSystemFont()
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
    internal static int[] Codepoints()
    {
        var points = new List<int>();
        for (var c = 32; c < 127; c++)
            points.Add(c);
        for (var c = 160; c < 256; c++)
            points.Add(c);
        points.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x266A, 0x266B]);
        return [.. points];
    }
}
