/*
 * Paints one square picture in code and cuts it into equal tiles for a puzzle. Picture paints the
 * whole on first use, and Piece copies a tile out of its pixels; both keep their results in
 * ContentCache under separate keys. The painting works back to front, from sky and house to lawn
 * and figures, so the order of the calls decides what covers what.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The family photo for the jigsaw (768 x 768): the five of them and Biscuit on the lawn in front
/// of the house, under a sunny sky. <see cref="Piece"/> cuts it into a 3 x 3 grid.
/// </summary>
public static class FamilyPhoto
{
    public const int Size = 768;
    public const int Grid = 3;
    /// <summary>
    /// 768 / 3 gives 256 exactly; a Grid that does not divide Size would leave a strip at the right
    /// and bottom outside the pieces.
    /// </summary>
    public const int PieceSize = Size / Grid;

    public static Sprite Picture => ContentCache.Get("sprite:FamilyPhoto", Paint);

    /// <summary>One square of the photo; row 0 is the top row, column 0 the left.</summary>
    public static Sprite Piece(int row, int column)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends
        // of the range.
        if ((uint)row >= Grid || (uint)column >= Grid)
            throw new ArgumentOutOfRangeException(nameof(row), $"The photo has pieces in rows and columns 0 to {Grid - 1}.");
        return ContentCache.Get($"sprite:FamilyPhoto:{row}:{column}", () =>
        {
            var whole = Picture.Pixels;
            var pixels = new byte[PieceSize * PieceSize * 4];
            // Copies one tile row at a time, four bytes per pixel. For row 1, column 2, y 0 the
            // source starts at (256 x 768 + 512) x 4 = 788480.
            for (var y = 0; y < PieceSize; y++)
                Array.Copy(whole, ((row * PieceSize + y) * Size + column * PieceSize) * 4, pixels, y * PieceSize * 4, PieceSize * 4);
            return new Sprite($"FamilyPhoto{row}{column}", PieceSize, PieceSize, pixels);
        });
    }

    private static Sprite Paint()
    {
        var c = new SpriteCanvas(Size, Size);
        c.VerticalGradient(new Color(0.55f, 0.76f, 0.95f), new Color(0.86f, 0.93f, 0.98f), 0, 470);
        c.Circle(640, 110, 60, ContentColors.Sunny).Circle(640, 110, 76, ContentColors.Sunny.WithAlpha(0.3f));
        c.Ellipse(170, 120, 80, 30, Color.White).Ellipse(220, 105, 60, 32, Color.White).Ellipse(470, 80, 70, 24, Color.White);
        // The house.
        c.RoundedRect(190, 220, 390, 270, 10, ContentColors.WallPeach);
        c.Polygon(ContentColors.Roof, new Vector2(160, 236), new Vector2(385, 90), new Vector2(610, 236));
        c.RoundedRect(350, 330, 70, 160, 12, ContentColors.Oak).Circle(405, 415, 6, ContentColors.Sunny);
        foreach (var x in new[] { 230f, 470f })
        {
            c.RoundedRect(x, 270, 80, 70, 6, ContentColors.White).RoundedRect(x + 7, 277, 66, 56, 4, ContentColors.Glass.WithAlpha(1f));
            c.RoundedRect(x + 38, 277, 4, 56, 2, ContentColors.White).RoundedRect(x + 7, 303, 66, 4, 2, ContentColors.White);
        }

        // Lawn, path and a tree.
        c.VerticalGradient(ContentColors.Grass, new Color(0.42f, 0.66f, 0.36f), 470, Size);
        c.Polygon(ContentColors.Stone, new Vector2(360, 490), new Vector2(410, 490), new Vector2(470, Size), new Vector2(300, Size));
        c.RoundedRect(82, 300, 26, 200, 10, ContentColors.Bark).Circle(95, 280, 80, ContentColors.Leaf).Circle(60, 330, 50, ContentColors.Leaf);
        for (var i = 0; i < 9; i++)
            c.Circle(40 + i * 88, 720 - (i % 2) * 30, 10, i % 2 == 0 ? ContentColors.Coral : ContentColors.Sunny);

        // The family, tallest at the back.
        Figure(c, 270, 560, 1.0f, People.FatherLook);
        Figure(c, 500, 560, 0.95f, People.MotherLook);
        Figure(c, 180, 630, 0.72f, People.SonLook);
        Figure(c, 590, 630, 0.75f, People.DaughterLook);
        // Painted after the mother, whose body spans about 596 to 700, so the baby's wrap lies in
        // front of her.
        c.Ellipse(500, 660, 44, 36, ContentColors.WallMint);
        Portraits.PaintFace(c, 500, 640, 26, ContentColors.SkinLight, ContentColors.HairGold, longHair: false, baby: true);
        c.Ellipse(385, 690, 70, 40, ContentColors.Biscuit);
        Portraits.PaintDog(c, 385, 620, 42);
        return c.ToSprite("FamilyPhoto");
    }

    /// <summary>A standing figure whose head is at (x, y).</summary>
    private static void Figure(SpriteCanvas c, float x, float y, float scale, PersonLook look)
    {
        // Body sizes are multiples of the head's r, so one scale keeps the proportions. The legs
        // end at y + 4.9r: for the father 560 + 205.8, about 766, just inside the 768-pixel
        // picture.
        var r = 42f * scale;
        c.RoundedRect(x - r * 0.9f, y + r * 0.9f, r * 1.8f, r * 2.6f, r * 0.7f, look.Top);
        // The legs start at 3.1r while the top reaches down to 3.5r; the overlap leaves no gap at
        // the waist.
        c.RoundedRect(x - r * 0.75f, y + r * 3.1f, r * 0.6f, r * 1.8f, r * 0.3f, look.Bottom);
        c.RoundedRect(x + r * 0.15f, y + r * 3.1f, r * 0.6f, r * 1.8f, r * 0.3f, look.Bottom);
        Portraits.PaintFace(c, x, y, r, look.Skin, look.Hair, look.LongHair);
    }
}
