using System.Numerics;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// One font atlas at one pixel size. Glyphs are looked up in a table of our own and drawn quad by
/// quad, so neither drawing nor measuring a string turns it into a native copy each frame. A face
/// made from an atlas drawn on the processor puts it on the graphics card when it first draws a
/// glyph: one only measured (the largest, whose advances every size uses) never waits for it.
/// </summary>
internal sealed unsafe class FontFace
{
    private const int TableSize = 0x2700;
    private readonly short[] glyphIndex = new short[TableSize];
    private readonly short fallbackGlyph;

    private readonly DrawCalls calls;
    private Font font;
    private FontAtlas? pending;
    private bool unloaded;

    public FontFace(FontAtlas atlas, DrawCalls calls)
        : this(atlas.TakeFont(), owned: true, calls) => pending = atlas;

    public FontFace(Font font, bool owned, DrawCalls calls)
    {
        this.calls = calls;
        this.font = font;
        Owned = owned;
        Array.Fill(glyphIndex, (short)-1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var value = font.Glyphs[i].Value;
            if (value is >= 0 and < TableSize)
                glyphIndex[value] = (short)i;
        }

        fallbackGlyph = glyphIndex['?'] >= 0 ? glyphIndex['?'] : (short)0;
    }

    public Font Font => font;

    public bool Owned { get; }

    public int BaseSize => Font.BaseSize;

    public float Advance(char c, float size)
    {
        var index = IndexOf(c);
        var scale = size / Font.BaseSize;
        var advance = Font.Glyphs[index].AdvanceX;
        return (advance == 0 ? Font.Recs[index].Width : advance) * scale;
    }

    public void DrawGlyph(char c, Vector2 topLeft, float size, Color tint)
    {
        if (c == ' ' || c == '\t')
            return;
        if (pending is not null)
        {
            font.Texture = pending.UploadImage();
            pending = null;
        }

        var index = IndexOf(c);
        var scale = size / Font.BaseSize;
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        float padding = Font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
        var target = new Rectangle(
            topLeft.X + (glyph.OffsetX - padding) * scale,
            topLeft.Y + (glyph.OffsetY - padding) * scale,
            source.Width * scale,
            source.Height * scale);
        calls.Quad(Font.Texture, source, target, tint);
    }

    /// <summary>Lets go of an owned font (once, however many sizes stand in for it) and of an atlas never drawn from.</summary>
    public void Unload()
    {
        if (!Owned || unloaded)
            return;
        unloaded = true;
        pending?.Discard();
        pending = null;
        Raylib.UnloadFont(font);
    }

    private int IndexOf(char c)
    {
        var index = c < TableSize ? glyphIndex[c] : (short)-1;
        return index >= 0 ? index : fallbackGlyph;
    }
}
