/*
 * Paints round head pictures on a SpriteCanvas and hands each to ContentCache under a "sprite:"
 * key, with the painting wrapped in a function. Every portrait starts from Backdrop and then
 * layers shapes from back to front, since later paint covers earlier paint. Person adds shoulders
 * and a face from a PersonLook, while the baby and the dog are laid out by their own properties.
 * PaintFace and PaintDog take a centre and a radius and scale every feature by that radius, so
 * they work at other sizes and on other canvases.
 */
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Round portraits of the family and Biscuit for the dialogue boxes (256 x 256).</summary>
public static class Portraits
{
    public const int Size = 256;

    public static Sprite Mother => Person("MotherPortrait", People.MotherLook, ContentColors.WallRose);

    public static Sprite Father => Person("FatherPortrait", People.FatherLook, ContentColors.WallSky);

    public static Sprite Daughter => Person("DaughterPortrait", People.DaughterLook, ContentColors.WallLemon);

    public static Sprite Son => Person("SonPortrait", People.SonLook, ContentColors.WallMint);

    public static Sprite Baby => ContentCache.Get("sprite:BabyPortrait", () =>
    {
        var canvas = Backdrop(ContentColors.WallPeach);
        PaintFace(canvas, Size * 0.5f, Size * 0.55f, Size * 0.34f, ContentColors.SkinLight, ContentColors.HairGold, longHair: false, baby: true);
        return canvas.ToSprite("BabyPortrait");
    });

    public static Sprite Biscuit => ContentCache.Get("sprite:BiscuitPortrait", () =>
    {
        var canvas = Backdrop(ContentColors.WallMint);
        PaintDog(canvas, Size * 0.5f, Size * 0.56f, Size * 0.3f);
        return canvas.ToSprite("BiscuitPortrait");
    });

    /// <summary>A face in a circle of radius r: used by the portraits and the family photo.</summary>
    public static void PaintFace(SpriteCanvas canvas, float cx, float cy, float r, Color skin, Color hair, bool longHair, bool baby = false)
    {
        // Long hair goes down before the skin, so the face covers its middle and only 0.08 r shows
        // on each side, plus the ends below the chin.
        if (longHair)
            canvas.RoundedRect(cx - r * 1.08f, cy - r * 0.6f, r * 2.16f, r * 1.9f, r * 0.6f, hair);
        canvas.Circle(cx, cy, r, skin);
        if (baby)
            canvas.Ellipse(cx, cy - r * 0.95f, r * 0.22f, r * 0.16f, hair);
        else
            canvas.Ellipse(cx, cy - r * 0.62f, r * 1.02f, r * 0.48f, hair);
        // The fringe ends at cy - 0.14 r and an adult eye starts at cy - 0.08 r, so moving either
        // can hide the eyes under hair.
        var eyeY = cy + r * 0.02f;
        var eyeR = r * (baby ? 0.13f : 0.1f);
        canvas.Circle(cx - r * 0.36f, eyeY, eyeR, ContentColors.Eye).Circle(cx + r * 0.36f, eyeY, eyeR, ContentColors.Eye);
        canvas.Circle(cx - r * 0.33f, eyeY - eyeR * 0.4f, eyeR * 0.35f, Color.White).Circle(cx + r * 0.39f, eyeY - eyeR * 0.4f, eyeR * 0.35f, Color.White);
        canvas.Ellipse(cx - r * 0.58f, cy + r * 0.32f, r * 0.16f, r * 0.1f, ContentColors.Blush.WithAlpha(0.8f));
        canvas.Ellipse(cx + r * 0.58f, cy + r * 0.32f, r * 0.16f, r * 0.1f, ContentColors.Blush.WithAlpha(0.8f));
        canvas.Arc(cx, cy + r * 0.22f, r * 0.34f, 25f, 155f, r * 0.08f, ContentColors.Coral);
    }

    /// <summary>Biscuit's face: golden head, floppy dark ears, cream muzzle, black nose.</summary>
    public static void PaintDog(SpriteCanvas canvas, float cx, float cy, float r)
    {
        // The ears come first so the head circle hides their inner part.
        canvas.Ellipse(cx - r * 0.95f, cy + r * 0.1f, r * 0.35f, r * 0.75f, ContentColors.Toffee);
        canvas.Ellipse(cx + r * 0.95f, cy + r * 0.1f, r * 0.35f, r * 0.75f, ContentColors.Toffee);
        canvas.Circle(cx, cy, r, ContentColors.Biscuit);
        canvas.Ellipse(cx, cy + r * 0.42f, r * 0.55f, r * 0.42f, ContentColors.Cream);
        canvas.Ellipse(cx, cy + r * 0.22f, r * 0.2f, r * 0.14f, ContentColors.Ink);
        canvas.Circle(cx - r * 0.38f, cy - r * 0.15f, r * 0.11f, ContentColors.Eye).Circle(cx + r * 0.38f, cy - r * 0.15f, r * 0.11f, ContentColors.Eye);
        canvas.Arc(cx, cy + r * 0.42f, r * 0.2f, 20f, 160f, r * 0.06f, ContentColors.Ink);
        // Painted last: the tongue's top, at 0.56 r below the centre, has to cover the mouth line.
        canvas.Ellipse(cx + r * 0.1f, cy + r * 0.72f, r * 0.12f, r * 0.16f, ContentColors.Coral);
    }

    private static Sprite Person(string name, PersonLook look, Color backdrop) => ContentCache.Get("sprite:" + name, () =>
    {
        var canvas = Backdrop(backdrop);
        // Centred below the bottom edge (1.02 x 256 is about 261), so only the top of the ellipse
        // shows, as shoulders from about y 184 down.
        canvas.Ellipse(Size * 0.5f, Size * 1.02f, Size * 0.38f, Size * 0.3f, look.Top);
        PaintFace(canvas, Size * 0.5f, Size * 0.48f, Size * 0.3f, look.Skin, look.Hair, look.LongHair);
        return canvas.ToSprite(name);
    });

    /// <summary>
    /// The two discs have radii of about 125 and 118 pixels, which leaves a white rim of nearly 8;
    /// the corners stay transparent.
    /// </summary>
    private static SpriteCanvas Backdrop(Color colour) =>
        new SpriteCanvas(Size, Size).Circle(Size * 0.5f, Size * 0.5f, Size * 0.49f, ContentColors.White).Circle(Size * 0.5f, Size * 0.5f, Size * 0.46f, colour);
}
