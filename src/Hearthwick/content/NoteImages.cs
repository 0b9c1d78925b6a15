using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The notes of the musical game (128 x 128): a music note on a coloured disc. Each answer colour
/// has two notes, a crotchet (variant 0) and a quaver (variant 1), as each button owns two images.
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

    public static Sprite Note(string colour, int variant) => ContentCache.Get($"sprite:note:{colour}:{variant & 1}", () =>
    {
        var disc = ColourOf(colour);
        var canvas = new SpriteCanvas(Size, Size)
            .Circle(64, 64, 60, ContentColors.White)
            .Circle(64, 64, 54, disc)
            .Ellipse(52, 88, 18, 13, ContentColors.Ink)
            .RoundedRect(64, 26, 8, 64, 4, ContentColors.Ink);
        if ((variant & 1) == 1)
            canvas.Polygon(ContentColors.Ink, new Vector2(70, 26), new Vector2(96, 44), new Vector2(92, 56), new Vector2(70, 42));
        return canvas.ToSprite($"{colour}Note{(variant & 1) + 1}");
    });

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
}
