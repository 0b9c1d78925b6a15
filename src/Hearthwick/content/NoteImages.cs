using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The notes of the musical game (128 x 128): each answer colour has its own shape as well (yellow
/// star, red heart, blue diamond, green triangle), so a player who cannot tell the colours apart
/// matches the shapes. A note is the shape with a white rim and a music note on it; each colour has
/// two, a crotchet (variant 0) and a quaver (variant 1), as each button owns two images. The buttons
/// show the same shape without the music note.
/// </summary>
public static class NoteImages
{
    public const int Size = 128;

    public static readonly string[] Colours = ["Yellow", "Red", "Blue", "Green"];

    public static Color ColourOf(string colour) => colour switch
    {
        "Yellow" => ContentColors.ToyYellow,
        "Red" => ContentColors.ToyRed,
        "Blue" => ContentColors.ToyBlue,
        "Green" => ContentColors.ToyGreen,
        _ => throw new ArgumentException($"There is no note colour '{colour}'; the colours are Yellow, Red, Blue and Green.", nameof(colour)),
    };

    /// <summary>The shape a colour is drawn in, in words.</summary>
    public static string ShapeOf(string colour) => colour switch
    {
        "Yellow" => "Star",
        "Red" => "Heart",
        "Blue" => "Diamond",
        "Green" => "Triangle",
        _ => throw new ArgumentException($"There is no note colour '{colour}'; the colours are Yellow, Red, Blue and Green.", nameof(colour)),
    };

    public static Sprite Note(string colour, int variant) => ContentCache.Get($"sprite:note:{colour}:{variant & 1}", () =>
    {
        var canvas = new SpriteCanvas(Size, Size);
        Paint(canvas, colour, 8f, ContentColors.White);
        Paint(canvas, colour, 0f, ColourOf(colour));
        canvas.Ellipse(56, 82, 13, 10, ContentColors.Ink)
            .RoundedRect(63, 38, 7, 46, 3, ContentColors.Ink);
        if ((variant & 1) == 1)
            canvas.Polygon(ContentColors.Ink, new Vector2(68, 38), new Vector2(88, 52), new Vector2(85, 62), new Vector2(68, 50));
        return canvas.ToSprite($"{colour}Note{(variant & 1) + 1}");
    });

    /// <summary>The plain shape of a colour with its white rim, for its answer button.</summary>
    public static Sprite Badge(string colour) => ContentCache.Get($"sprite:note-badge:{colour}", () =>
    {
        var canvas = new SpriteCanvas(Size, Size);
        Paint(canvas, colour, 8f, ContentColors.White);
        Paint(canvas, colour, 0f, ColourOf(colour));
        return canvas.ToSprite($"{colour}Badge");
    });

    /// <summary>The mark over a button after a right answer: a white tick on green.</summary>
    public static Sprite Tick => ContentCache.Get("sprite:note-tick", () => new SpriteCanvas(Size, Size)
        .Circle(64, 64, 60, ContentColors.White).Circle(64, 64, 52, ContentColors.ToyGreen)
        .Line(36, 66, 56, 88, 14, ContentColors.White).Line(56, 88, 94, 42, 14, ContentColors.White)
        .ToSprite("Tick"));

    /// <summary>The mark over a button after a wrong answer: a white cross on red.</summary>
    public static Sprite Cross => ContentCache.Get("sprite:note-cross", () => new SpriteCanvas(Size, Size)
        .Circle(64, 64, 60, ContentColors.White).Circle(64, 64, 52, ContentColors.ToyRed)
        .Line(42, 42, 86, 86, 14, ContentColors.White).Line(86, 42, 42, 86, 14, ContentColors.White)
        .ToSprite("Cross"));

    /// <summary>The tutorial's arrow pointing down at the button to press.</summary>
    public static Sprite PressArrow => ContentCache.Get("sprite:note-arrow", () => new SpriteCanvas(Size, Size)
        .RoundedRect(42, 4, 44, 66, 14, ContentColors.White)
        .Polygon(ContentColors.White, new Vector2(8, 52), new Vector2(120, 52), new Vector2(64, 124))
        .RoundedRect(50, 12, 28, 56, 10, ContentColors.Coral)
        .Polygon(ContentColors.Coral, new Vector2(24, 60), new Vector2(104, 60), new Vector2(64, 110))
        .ToSprite("PressArrow"));

    /// <summary>The eight note images in button order: images 2k and 2k + 1 belong to button k.</summary>
    public static IReadOnlyList<Sprite> All()
    {
        var all = new List<Sprite>(8);
        foreach (var colour in Colours)
        {
            all.Add(Note(colour, 0));
            all.Add(Note(colour, 1));
        }

        return all;
    }

    /// <summary>The colour's shape, grown by a rim (pixels) for the white outline drawn under it.</summary>
    private static void Paint(SpriteCanvas canvas, string colour, float rim, Color color)
    {
        switch (ShapeOf(colour))
        {
            case "Star":
                canvas.Star(64, 68, 52 + rim, 28 + rim * 0.6f, color);
                break;
            case "Heart":
                canvas.Circle(42, 50, 26 + rim * 0.5f, color).Circle(86, 50, 26 + rim * 0.5f, color)
                    .Polygon(color, new Vector2(16 - rim, 58), new Vector2(112 + rim, 58), new Vector2(64, 114 + rim));
                break;
            case "Diamond":
                canvas.Polygon(color, new Vector2(64, 8 - rim), new Vector2(118 + rim, 64), new Vector2(64, 120 + rim), new Vector2(10 - rim, 64));
                break;
            default:
                canvas.Polygon(color, new Vector2(64, 12 - rim), new Vector2(118 + rim, 112 + rim * 0.6f), new Vector2(10 - rim, 112 + rim * 0.6f));
                break;
        }
    }
}
