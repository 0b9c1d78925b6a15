using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The jigsaw's own pictures: the hallway wall behind the board and the hint ring round a piece.</summary>
public static class JigsawArt
{
    /// <summary>Striped peach wallpaper over a wooden dado (128 x 72, stretched over the screen).</summary>
    public static Sprite HallwayWall => ContentCache.Get("sprite:HallwayWall", () =>
    {
        var c = new SpriteCanvas(128, 72);
        c.Fill(ContentColors.WallPeach);
        for (var x = 0; x < 128; x += 16)
            c.RoundedRect(x + 5, 0, 6, 50, 0, ContentColors.WallRose.WithAlpha(0.7f));
        c.VerticalGradient(ContentColors.Oak, ContentColors.Walnut, 50, 72);
        c.RoundedRect(0, 49, 128, 3, 0, ContentColors.Cream);
        return c.ToSprite("HallwayWall");
    });

    /// <summary>A rounded sunny outline with a clear middle (96 x 96), laid round the piece the hint points at.</summary>
    public static Sprite HintRing => ContentCache.Get("sprite:HintRing", () =>
    {
        var c = new SpriteCanvas(96, 96);
        const float inset = 7f;
        const float far = 96f - inset;
        c.Line(inset, inset, far, inset, 8, ContentColors.Sunny).Line(far, inset, far, far, 8, ContentColors.Sunny)
            .Line(far, far, inset, far, 8, ContentColors.Sunny).Line(inset, far, inset, inset, 8, ContentColors.Sunny);
        return c.ToSprite("HintRing");
    });
}
