using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// One size of a TrueType font drawn into its atlas on the processor, made the way raylib's own
/// font loading makes it, so it can be drawn on any thread; only <see cref="UploadImage"/> needs the
/// window, and is quick.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>The room around each glyph in the atlas, as raylib leaves it for TrueType fonts.</summary>
    private const int Padding = 4;

    private readonly int size;
    private readonly int count;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image image;

    private FontAtlas(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image image)
    {
        this.size = size;
        this.count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.image = image;
    }

    /// <summary>The atlas of the font file at that pixel size; null when the file holds no font raylib can read.</summary>
    public static FontAtlas? Draw(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Each glyph keeps its piece of the atlas as its image, as a font raylib loads does.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(image, recs[i]);
        }

        return new FontAtlas(size, codepoints.Length, glyphs, recs, image);
    }

    /// <summary>The font's glyphs, now the caller's to unload with the font; its texture comes from <see cref="UploadImage"/>.</summary>
    public Font TakeFont()
    {
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>The atlas on the graphics card (the window's thread), smoothed when scaled; its pixels are let go.</summary>
    public Texture2D UploadImage()
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        image = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Lets go of whatever of the atlas was not taken or uploaded.</summary>
    public void Discard()
    {
        if (glyphs != null)
            Raylib.UnloadFontData(glyphs, count);
        if (recs != null)
            Raylib.MemFree(recs);
        if (image.Data != null)
            Raylib.UnloadImage(image);
        glyphs = null;
        recs = null;
        image = default;
    }
}
