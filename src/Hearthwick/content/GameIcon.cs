using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The game's own icon, for the window and the installed program: the family's house from the
/// splash, cream walls under the coral roof, lit windows and the orange door, on its lawn under a
/// blue sky, with a heart in the gable. Painted afresh at each size so the small ones stay sharp.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the window and the packages use.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512];

    private static readonly Color Sky = new(0.62f, 0.82f, 0.96f);
    private static readonly Color Door = new(0.96f, 0.62f, 0.30f);
    private static readonly Color Lamp = new(1f, 0.88f, 0.52f);

    /// <summary>The icon, size x size pixels (drawn on a 64-unit grid scaled to the size).</summary>
    public static Sprite Paint(int size)
    {
        if (size < 8)
            throw new ArgumentOutOfRangeException(nameof(size), "An icon is at least 8 pixels a side.");
        var u = size / 64f;
        var c = new SpriteCanvas(size, size);
        // The sky tile, its lower part the lawn with a path of stones up to the door.
        c.RoundedRect(2 * u, 2 * u, 60 * u, 60 * u, 12 * u, Sky);
        c.RoundedRect(2 * u, 44 * u, 60 * u, 18 * u, 12 * u, ContentColors.Grass).RoundedRect(2 * u, 44 * u, 60 * u, 8 * u, 0f, ContentColors.Grass);
        c.Circle(51 * u, 13 * u, 5.5f * u, ContentColors.Sunny);
        c.Polygon(ContentColors.Stone, new Vector2(29 * u, 50 * u), new Vector2(35 * u, 50 * u), new Vector2(39 * u, 62 * u), new Vector2(25 * u, 62 * u));
        // The house: chimney behind the roof, walls, roof, lit windows, the door and the heart.
        c.RoundedRect(40 * u, 13 * u, 5 * u, 12 * u, 1 * u, ContentColors.Roof);
        c.RoundedRect(14 * u, 28 * u, 36 * u, 23 * u, 1.5f * u, ContentColors.Cream);
        c.Polygon(ContentColors.Coral, new Vector2(9 * u, 31 * u), new Vector2(32 * u, 11 * u), new Vector2(55 * u, 31 * u));
        c.RoundedRect(17.5f * u, 34 * u, 8 * u, 8 * u, 1.5f * u, Lamp).RoundedRect(38.5f * u, 34 * u, 8 * u, 8 * u, 1.5f * u, Lamp);
        c.RoundedRect(28.5f * u, 37 * u, 7 * u, 14 * u, 2 * u, Door);
        c.Circle(30.2f * u, 24 * u, 2.2f * u, ContentColors.ToyRed).Circle(33.8f * u, 24 * u, 2.2f * u, ContentColors.ToyRed)
            .Polygon(ContentColors.ToyRed, new Vector2(28.1f * u, 24.8f * u), new Vector2(35.9f * u, 24.8f * u), new Vector2(32 * u, 28.8f * u));
        return c.ToSprite("GameIcon" + size);
    }
}
