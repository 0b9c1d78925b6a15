using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Rounded backgrounds for buttons and panels, with a soft shadow and a light rim.</summary>
public static class Panels
{
    /// <summary>A large rounded button face (256 x 96) in a colour.</summary>
    public static Sprite Button(Color colour) => ContentCache.Get($"sprite:button:{colour}", () =>
        new SpriteCanvas(256, 96)
            .RoundedRect(4, 10, 248, 84, 40, new Color(0f, 0f, 0f, 0.18f))
            .RoundedRect(4, 4, 248, 82, 40, colour)
            .RoundedRect(14, 10, 228, 30, 15, Color.White.WithAlpha(0.25f))
            .ToSprite("RoundedButton"));

    /// <summary>A cream card with a warm border (512 x 384), behind dialogues and end screens.</summary>
    public static Sprite Panel => ContentCache.Get("sprite:panel", () =>
        new SpriteCanvas(512, 384)
            .RoundedRect(6, 14, 500, 366, 36, new Color(0f, 0f, 0f, 0.2f))
            .RoundedRect(6, 6, 500, 366, 36, ContentColors.Oak)
            .RoundedRect(16, 16, 480, 346, 28, ContentColors.Cream)
            .ToSprite("Panel"));

    /// <summary>A round white dot with soft edges: the default particle.</summary>
    public static Sprite SoftDot => ContentCache.Get("sprite:softdot", () =>
    {
        var c = new SpriteCanvas(64, 64);
        for (var i = 0; i < 8; i++)
            c.Circle(32, 32, 30 - i * 3.5f, Color.White.WithAlpha(0.2f));
        return c.ToSprite("SoftDot");
    });
}
