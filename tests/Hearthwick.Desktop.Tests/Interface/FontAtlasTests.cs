using Raylib_cs;

namespace Hearthwick.Desktop.Tests;

public sealed unsafe class FontAtlasTests
{
    /// <summary>
    /// An atlas drawn on another thread before the window opens places and measures every glyph as
    /// raylib's own loading of the font does, so text is laid out and drawn the same.
    /// </summary>
    [SystemFontTheory]
    [InlineData(20)]
    [InlineData(56)]
    [InlineData(112)]
    public void An_atlas_drawn_off_the_window_holds_the_glyphs_raylib_loads(int size)
    {
        var path = FontBook.FindSystemFont()!;
        var codepoints = FontBook.Codepoints();
        var loaded = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        var atlas = Task.Run(() => FontAtlas.Draw(File.ReadAllBytes(path), size, codepoints)).GetAwaiter().GetResult()!;
        var drawn = atlas.TakeFont();
        try
        {
            Assert.Equal(loaded.BaseSize, drawn.BaseSize);
            Assert.Equal(loaded.GlyphCount, drawn.GlyphCount);
            Assert.Equal(loaded.GlyphPadding, drawn.GlyphPadding);
            for (var i = 0; i < drawn.GlyphCount; i++)
            {
                var (a, b) = (loaded.Glyphs[i], drawn.Glyphs[i]);
                Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX, a.Image.Width, a.Image.Height), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX, b.Image.Width, b.Image.Height));
                Assert.Equal(loaded.Recs[i], drawn.Recs[i]);
            }
        }
        finally
        {
            atlas.Discard();
            Raylib.UnloadFontData(drawn.Glyphs, drawn.GlyphCount);
            Raylib.MemFree(drawn.Recs);
            Raylib.UnloadFontData(loaded.Glyphs, loaded.GlyphCount);
            Raylib.MemFree(loaded.Recs);
        }
    }
}
