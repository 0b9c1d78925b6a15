/*
 * Paints the interface icons in code. Each property passes a name and a painting callback to Make,
 * which asks ContentCache for the sprite under that name and supplies a factory that paints a new
 * canvas. Coordinates are pixels with y running downwards, and later shapes go over earlier ones,
 * so the order within a chain matters. Speaker and Notes hold the drawing that an on and off pair
 * share, which keeps the two pictures aligned when one replaces the other.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The interface icons (128 x 128), in bold rounded shapes on a clear background.</summary>
public static class Icons
{
    /// <summary>
    /// The painters write their coordinates for 128 as plain numbers, so changing this alone
    /// resizes the canvas and not the drawings.
    /// </summary>
    public const int Size = 128;
    private static readonly Color Ink = ContentColors.Ink;

    /// <summary>
    /// The smaller disc covers all but a 10 pixel rim of the darker one.
    /// </summary>
    public static Sprite Coin => Make("Coin", c => c.Circle(64, 64, 56, new Color(0.85f, 0.62f, 0.12f)).Circle(64, 64, 46, ContentColors.Sunny)
        .RoundedRect(56, 36, 16, 56, 8, new Color(0.85f, 0.62f, 0.12f)));

    /// <summary>
    /// The shackle is a full ring; the body, painted after it from y = 54 down, hides its lower
    /// part.
    /// </summary>
    public static Sprite Lock => Make("Lock", c => c.Ring(64, 50, 26, 12, ContentColors.Steel)
        .RoundedRect(24, 54, 80, 64, 14, ContentColors.Sunny).Circle(64, 80, 9, Ink).RoundedRect(60, 82, 8, 20, 4, Ink));

    public static Sprite Star => Make("Star", c => c.Star(64, 68, 60, 26, ContentColors.Sunny));

    public static Sprite Pause => Make("Pause", c => c.RoundedRect(30, 22, 24, 84, 10, Ink).RoundedRect(74, 22, 24, 84, 10, Ink));

    public static Sprite Play => Make("Play", c => c.Polygon(Ink, new Vector2(36, 20), new Vector2(108, 64), new Vector2(36, 108)));

    /// <summary>
    /// Angle 0 points right, so -45 to 45 opens the sound waves away from the speaker.
    /// </summary>
    public static Sprite SoundOn => Make("SoundOn", c => Speaker(c).Arc(60, 64, 30, -45, 45, 9, Ink).Arc(60, 64, 48, -45, 45, 9, Ink));

    public static Sprite SoundOff => Make("SoundOff", c => Speaker(c).Line(84, 44, 116, 84, 10, ContentColors.ToyRed).Line(116, 44, 84, 84, 10, ContentColors.ToyRed));

    /// <summary>Two beamed notes: the music is playing.</summary>
    public static Sprite MusicOn => Make("MusicOn", c => Notes(c, Ink));

    /// <summary>The notes struck through: the music is off.</summary>
    public static Sprite MusicOff => Make("MusicOff", c => Notes(c, Ink).Line(14, 18, 114, 112, 12, ContentColors.ToyRed));

    /// <summary>
    /// Angles grow clockwise on screen: the hook runs from the left over the top to about (77, 66),
    /// where the short line takes over.
    /// </summary>
    public static Sprite Help => Make("Help", c => c.Arc(64, 44, 26, -200, 60, 14, Ink).Line(72, 66, 64, 80, 14, Ink).Circle(64, 106, 9, Ink));

    /// <summary>
    /// The shaft ends at x = 86, inside the head that starts at 70, so no gap shows between them.
    /// </summary>
    public static Sprite Arrow => Make("Arrow", c => c.RoundedRect(16, 52, 70, 24, 12, Ink)
        .Polygon(Ink, new Vector2(70, 24), new Vector2(116, 64), new Vector2(70, 104)));

    public static Sprite Heart => Make("Heart", c => c.Circle(42, 48, 28, ContentColors.ToyRed).Circle(86, 48, 28, ContentColors.ToyRed)
        .Polygon(ContentColors.ToyRed, new Vector2(16, 58), new Vector2(112, 58), new Vector2(64, 112)));

    public static Sprite Home => Make("Home", c => c.Polygon(ContentColors.Roof, new Vector2(10, 62), new Vector2(64, 14), new Vector2(118, 62))
        .RoundedRect(26, 56, 76, 60, 8, ContentColors.WallPeach).RoundedRect(54, 80, 20, 36, 6, ContentColors.Oak));

    /// <summary>
    /// The arc leaves an 80 degree gap, and the arrowhead sits on its -60 degree end, near (83,
    /// 33).
    /// </summary>
    public static Sprite Replay => Make("Replay", c => c.Arc(64, 66, 38, -60, 220, 14, Ink)
        .Polygon(Ink, new Vector2(70, 10), new Vector2(104, 30), new Vector2(70, 48)));

    public static Sprite Next => Make("Next", c => c.Polygon(Ink, new Vector2(20, 24), new Vector2(70, 64), new Vector2(20, 104))
        .Polygon(Ink, new Vector2(62, 24), new Vector2(112, 64), new Vector2(62, 104)));

    /// <summary>Every icon by name, for the kit's check and for pickers.</summary>
    public static IReadOnlyList<Sprite> All => [Coin, Lock, Star, Pause, Play, SoundOn, SoundOff, MusicOn, MusicOff, Help, Arrow, Heart, Home, Replay, Next];

    /// <summary>
    /// Each stem ends at the height of its note head's centre. The right note is 12 pixels higher,
    /// and the beam slopes by the same 12 to meet both stems. Returns the canvas so MusicOff can go
    /// on to strike it through.
    /// </summary>
    private static SpriteCanvas Notes(SpriteCanvas c, Color ink) =>
        c.Ellipse(38, 98, 19, 14, ink).Ellipse(94, 86, 19, 14, ink)
            .RoundedRect(48, 26, 10, 72, 4, ink).RoundedRect(104, 14, 10, 72, 4, ink)
            .Polygon(ink, new Vector2(48, 26), new Vector2(114, 14), new Vector2(114, 34), new Vector2(48, 46));

    private static SpriteCanvas Speaker(SpriteCanvas c) =>
        c.RoundedRect(14, 46, 28, 36, 6, Ink).Polygon(Ink, new Vector2(30, 50), new Vector2(66, 20), new Vector2(66, 108), new Vector2(30, 78));

    /// <summary>
    /// The name is both the cache key's ending and the sprite's name, so it must be unique among
    /// the icons: two sharing a name would share one cache entry.
    /// </summary>
    private static Sprite Make(string name, Action<SpriteCanvas> paint) => ContentCache.Get("sprite:icon:" + name, () =>
    {
        var canvas = new SpriteCanvas(Size, Size);
        paint(canvas);
        return canvas.ToSprite(name);
    });
}
