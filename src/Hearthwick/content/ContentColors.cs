/*
 * Holds the shared palette as named constants, with red, green and blue given as fractions from 0
 * to 1 and an optional fourth value for opacity. Scene builders pass these colours to materials,
 * and sprite painters draw with the same ones, so a prop and its picture match. Changing a value
 * therefore recolours several unrelated things at once. Cached sprites keep the colours they were
 * painted with for the life of the process.
 */
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The soft tones the house, the family and their things are painted in.</summary>
public static class ContentColors
{
    public static readonly Color SkinLight = new(0.98f, 0.84f, 0.72f);
    public static readonly Color SkinWarm = new(0.90f, 0.71f, 0.56f);
    public static readonly Color SkinDeep = new(0.66f, 0.47f, 0.34f);
    public static readonly Color HairBrown = new(0.45f, 0.29f, 0.18f);
    public static readonly Color HairDark = new(0.22f, 0.16f, 0.13f);
    public static readonly Color HairGold = new(0.93f, 0.76f, 0.42f);
    public static readonly Color HairAuburn = new(0.68f, 0.33f, 0.20f);
    public static readonly Color Eye = new(0.16f, 0.12f, 0.12f);
    public static readonly Color Blush = new(0.97f, 0.62f, 0.62f);
    public static readonly Color Coral = new(0.96f, 0.55f, 0.48f);
    public static readonly Color Denim = new(0.40f, 0.53f, 0.73f);
    public static readonly Color Sage = new(0.58f, 0.74f, 0.58f);
    public static readonly Color Lilac = new(0.76f, 0.66f, 0.88f);
    public static readonly Color Sunny = new(0.99f, 0.85f, 0.40f);
    public static readonly Color Cream = new(0.99f, 0.95f, 0.87f);
    public static readonly Color Oak = new(0.74f, 0.54f, 0.34f);
    public static readonly Color Walnut = new(0.50f, 0.34f, 0.22f);
    public static readonly Color Floor = new(0.80f, 0.62f, 0.42f);
    public static readonly Color WallPeach = new(0.98f, 0.86f, 0.76f);
    public static readonly Color WallMint = new(0.82f, 0.93f, 0.85f);
    public static readonly Color WallSky = new(0.82f, 0.89f, 0.97f);
    /// <summary>
    /// Wall tones also serve as cloth and paint: this one colours the sofa cushions and the lamp
    /// shade, so retinting a wall changes those too.
    /// </summary>
    public static readonly Color WallLemon = new(0.99f, 0.95f, 0.78f);
    public static readonly Color WallRose = new(0.97f, 0.85f, 0.87f);
    public static readonly Color Roof = new(0.80f, 0.42f, 0.36f);
    /// <summary>
    /// The fourth value makes this see-through at 0.55; painters that need a solid pane, such as
    /// the family photo, call WithAlpha(1f) on it.
    /// </summary>
    public static readonly Color Glass = new(0.70f, 0.86f, 0.97f, 0.55f);
    public static readonly Color Grass = new(0.55f, 0.78f, 0.45f);
    public static readonly Color Leaf = new(0.42f, 0.68f, 0.38f);
    public static readonly Color Bark = new(0.52f, 0.37f, 0.25f);
    public static readonly Color Stone = new(0.83f, 0.80f, 0.74f);
    /// <summary>
    /// Slightly below full white, so it differs from the platform's Color.White, which the photo's
    /// clouds use.
    /// </summary>
    public static readonly Color White = new(0.97f, 0.97f, 0.96f);
    public static readonly Color Steel = new(0.75f, 0.78f, 0.80f);
    public static readonly Color Biscuit = new(0.86f, 0.64f, 0.38f);
    public static readonly Color Toffee = new(0.62f, 0.42f, 0.24f);
    public static readonly Color Ink = new(0.20f, 0.16f, 0.15f);
    public static readonly Color ToyRed = new(0.90f, 0.30f, 0.28f);
    public static readonly Color ToyBlue = new(0.30f, 0.52f, 0.90f);
    public static readonly Color ToyYellow = new(0.99f, 0.83f, 0.25f);
    public static readonly Color ToyGreen = new(0.40f, 0.75f, 0.38f);
}
