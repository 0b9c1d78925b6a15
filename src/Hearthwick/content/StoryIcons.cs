using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The story's on-screen guides: the pin over the gate and the corner map's sweep line.</summary>
public static class StoryIcons
{
    /// <summary>A golden arrow pointing down at the gate, with a soft white rim so it reads on any wall.</summary>
    public static Sprite GoalPin => ContentCache.Get("sprite:GoalPin", () =>
        new SpriteCanvas(96, 128)
            .Circle(48, 40, 38, ContentColors.White)
            .Polygon(ContentColors.White, new Vector2(14, 52), new Vector2(82, 52), new Vector2(48, 124))
            .Circle(48, 40, 31, ContentColors.Sunny)
            .Polygon(ContentColors.Sunny, new Vector2(22, 54), new Vector2(74, 54), new Vector2(48, 114))
            .Star(48, 40, 18, 8, ContentColors.White)
            .ToSprite("GoalPin"));

    /// <summary>The radar's sweep: a line that fades from the centre outwards (the sprite's bottom is the centre).</summary>
    public static Sprite SweepLine => ContentCache.Get("sprite:SweepLine", () =>
        new SpriteCanvas(8, 128)
            .VerticalGradient(ContentColors.Cream.WithAlpha(0.95f), ContentColors.Cream.WithAlpha(0.1f))
            .ToSprite("SweepLine"));
}
