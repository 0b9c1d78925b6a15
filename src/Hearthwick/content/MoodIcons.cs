using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Biscuit's moods for the feeding game's bars (128 x 128): a happy face and a sad one, drawn in his colours.</summary>
public static class MoodIcons
{
    private static readonly Color Ink = ContentColors.Ink;

    public static Sprite Happy => Make("Happy", c => Face(c).Arc(64, 70, 26, 20, 160, 9, Ink));

    public static Sprite Sad => Make("Sad", c => Face(c).Arc(64, 110, 24, 200, 340, 9, Ink)
        .Ellipse(90, 70, 6, 10, ContentColors.ToyBlue));

    public static IReadOnlyList<Sprite> All => [Happy, Sad];

    /// <summary>A round golden face with floppy ears and two eyes.</summary>
    private static SpriteCanvas Face(SpriteCanvas c) => c
        .Ellipse(22, 60, 16, 34, ContentColors.Toffee).Ellipse(106, 60, 16, 34, ContentColors.Toffee)
        .Circle(64, 66, 48, ContentColors.Biscuit)
        .Circle(46, 56, 7, Ink).Circle(82, 56, 7, Ink)
        .Ellipse(64, 76, 9, 6, Ink);

    private static Sprite Make(string name, Action<SpriteCanvas> paint) => ContentCache.Get("sprite:mood:" + name, () =>
    {
        var canvas = new SpriteCanvas(Icons.Size, Icons.Size);
        paint(canvas);
        return canvas.ToSprite(name);
    });
}
