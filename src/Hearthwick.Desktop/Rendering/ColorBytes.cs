/*
 * Turns float colours into bytes for drawing, or into a scaled vector that drops alpha and is not
 * clamped.
 */
using GameColor = Hearthwick.Platform.Color;
using RayColor = Raylib_cs.Color;

namespace Hearthwick.Desktop;

/// <summary>The game's float colours as raylib's bytes.</summary>
internal static class ColorBytes
{
    public static RayColor From(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static System.Numerics.Vector3 Rgb(GameColor c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);

    /// <summary>
    /// Rounded, then clamped: 0.5 gives 128, and 1.5 ends at 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
