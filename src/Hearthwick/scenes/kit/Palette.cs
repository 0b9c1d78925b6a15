using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The interface colours: warm pastels, dark readable text.</summary>
public static class Palette
{
    public static readonly Color Cream = new(0.99f, 0.95f, 0.88f);
    public static readonly Color Peach = new(0.98f, 0.78f, 0.65f);
    public static readonly Color Rose = new(0.95f, 0.62f, 0.66f);
    public static readonly Color Mint = new(0.63f, 0.86f, 0.74f);
    public static readonly Color Sky = new(0.62f, 0.80f, 0.95f);
    public static readonly Color Butter = new(0.99f, 0.88f, 0.55f);
    public static readonly Color Lavender = new(0.78f, 0.72f, 0.93f);
    /// <summary>A deeper green for the button that goes on: it stands out from any pastel card.</summary>
    public static readonly Color Leaf = new(0.40f, 0.76f, 0.50f);
    public static readonly Color Wood = new(0.72f, 0.52f, 0.36f);
    public static readonly Color Ink = new(0.22f, 0.17f, 0.16f);
    public static readonly Color Shade = new(0.10f, 0.08f, 0.10f, 0.55f);
    /// <summary>Soft translucent cream behind texts laid over a 3D backdrop.</summary>
    public static readonly Color Veil = new(0.99f, 0.95f, 0.88f, 0.82f);
    public static readonly Color Night = new(0.05f, 0.04f, 0.07f, 1f);
}
