namespace Hearthwick.Platform;

/// <summary>Keeps shape sizes above zero: a flat trigger or a zero radius still makes a usable shape.</summary>
internal static class ShapeSizes
{
    public const float Smallest = 1e-3f;

    public static float Positive(float size) => float.IsFinite(size) ? Math.Max(MathF.Abs(size), Smallest) : Smallest;
}
