using System.Numerics;
using GameColor = Hearthwick.Platform.Color;

namespace Hearthwick.Desktop;

/// <summary>
/// Brings a glow brighter than the screen can show back into range without losing its hue: a glow
/// of forty times a firefly's green stays green at full brightness instead of burning to white.
/// </summary>
internal static class EmissionTonemap
{
    /// <summary>Whether the glow is brighter than the screen shows, so it alone decides the surface's colour.</summary>
    public static bool Outshines(GameColor emission)
    {
        var peak = MathF.Max(emission.R, MathF.Max(emission.G, emission.B));
        return peak > 1f && float.IsFinite(peak);
    }

    public static Vector3 Map(GameColor emission)
    {
        var rgb = new Vector3(MathF.Max(0f, emission.R), MathF.Max(0f, emission.G), MathF.Max(0f, emission.B));
        var peak = MathF.Max(rgb.X, MathF.Max(rgb.Y, rgb.Z));
        return peak <= 1f || !float.IsFinite(peak) ? (float.IsFinite(peak) ? rgb : Vector3.Zero) : rgb / peak;
    }
}
