/*
 * Paints two control pictures in code and hands them out through ContentCache, so the painting
 * runs at first use and later reads return the same sprite. Shapes are laid down back to front,
 * which makes the order of the chained calls part of the picture. Coordinates are fixed pixels for
 * a 128-pixel square and do not follow Icons.Size if it changes.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The drawn pictures of the controls (128 x 128): the mouse with its left button lit, and a gamepad's stick.</summary>
public static class ControlPictures
{
    private static readonly Color Ink = ContentColors.Ink;

    public static Sprite Mouse => ContentCache.Get("sprite:control:Mouse", () => new SpriteCanvas(Icons.Size, Icons.Size)
        .RoundedRect(30, 8, 68, 112, 34, Ink)
        .RoundedRect(36, 14, 56, 100, 28, ContentColors.White)
        .RoundedRect(36, 14, 27, 46, 13, ContentColors.ToyRed)
        .Line(64, 14, 64, 58, 4, Ink)
        .Line(38, 60, 90, 60, 4, Ink)
        .ToSprite("Mouse"));

    /// <summary>
    /// The arrow tips lie 54 pixels from the centre, between the steel disc's radius of 52 and the
    /// rim's 58, so they run into the dark rim.
    /// </summary>
    public static Sprite Stick => ContentCache.Get("sprite:control:Stick", () => new SpriteCanvas(Icons.Size, Icons.Size)
        .Circle(64, 64, 58, Ink)
        .Circle(64, 64, 52, ContentColors.Steel)
        .Circle(64, 64, 30, Ink)
        .Circle(64, 64, 25, ContentColors.Stone)
        .Polygon(Ink, new Vector2(64, 10), new Vector2(74, 24), new Vector2(54, 24))
        .Polygon(Ink, new Vector2(64, 118), new Vector2(54, 104), new Vector2(74, 104))
        .Polygon(Ink, new Vector2(10, 64), new Vector2(24, 54), new Vector2(24, 74))
        .Polygon(Ink, new Vector2(118, 64), new Vector2(104, 74), new Vector2(104, 54))
        .ToSprite("Stick"));
}
