/*
 * Evaluates colour and alpha by separate searches at the same time, then joins them into one
 * result. SetKeys copies and sorts both key arrays and refuses empty ones. The searches depend on
 * that: they read the first key unchecked and take neighbouring keys as a span.
 */
namespace Hearthwick.Platform;

/// <summary>
/// Colour over a span of [0, 1], blended in straight lines between keys, with the colour and the
/// alpha keyed apart (a particle that keeps its colour and fades out has two of each).
/// </summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public ReadOnlySpan<GradientColorKey> ColorKeys => colorKeys;

    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>From one colour to another, alpha included.</summary>
    public static Gradient Between(Color from, Color to) =>
        new([new(from, 0f), new(to, 1f)], [new(from.A, 0f), new(to.A, 1f)]);

    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        // Checked before either field changes, so a refused call leaves the old keys in place.
        if (colors.Length == 0 || alphas.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour key and one alpha key.");
        colorKeys = [.. colors];
        alphaKeys = [.. alphas];
        // Sorts the copies, leaving the caller's arrays in their order; Array.Sort is unstable, so
        // keys sharing a time may swap.
        Array.Sort(colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public Color Evaluate(float time)
    {
        var c = ColorAt(time);
        return new Color(c.R, c.G, c.B, AlphaAt(time));
    }

    private Color ColorAt(float time)
    {
        if (time <= colorKeys[0].Time)
            return colorKeys[0].Color;
        for (var i = 1; i < colorKeys.Length; i++)
        {
            if (time <= colorKeys[i].Time)
            {
                var a = colorKeys[i - 1];
                var b = colorKeys[i];
                return Color.Lerp(a.Color, b.Color, Fraction(a.Time, b.Time, time));
            }
        }

        // Times past the last key hold its colour, and so does NaN, which fails every comparison
        // above.
        return colorKeys[^1].Color;
    }

    private float AlphaAt(float time)
    {
        if (time <= alphaKeys[0].Time)
            return alphaKeys[0].Alpha;
        for (var i = 1; i < alphaKeys.Length; i++)
        {
            if (time <= alphaKeys[i].Time)
            {
                var a = alphaKeys[i - 1];
                var b = alphaKeys[i];
                // With alpha 1 at 0.5 and 0 at 1, time 0.75 gives fraction 0.5 and alpha 0.5.
                return a.Alpha + (b.Alpha - a.Alpha) * Fraction(a.Time, b.Time, time);
            }
        }

        return alphaKeys[^1].Alpha;
    }

    private static float Fraction(float from, float to, float at) => to > from ? (at - from) / (to - from) : 1f;
}
