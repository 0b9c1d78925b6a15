using System.Collections;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A glowing wanderer (a firefly): one random bright colour at start for its light, its own
/// material and glow and its two effects, then straight legs between random points round where it
/// started, never lower than <see cref="MinimumHeight"/>.
/// </summary>
public sealed class RandomValues : Component
{
    /// <summary>No leg ends below this height, metres, whatever the start height.</summary>
    public const float MinimumHeight = 10f;

    /// <summary>The glow is the colour times this, so it reads bright against the night.</summary>
    public const float GlowStrength = 40f;

    private const float threshold = 10f;

    /// <summary>The light tinted with the colour.</summary>
    public Light light = null!;

    /// <summary>The first effect tinted with the colour.</summary>
    public ParticleSystem particle1 = null!;

    /// <summary>The second effect: its particles' material is tinted too.</summary>
    public ParticleSystem particle2 = null!;

    private Vector3 initialPos;
    private Color colour;

    /// <summary>The colour drawn at start.</summary>
    public Color Colour => colour;

    protected override void OnStart()
    {
        colour = FromHsv(Random.Range(0f, 1f), Random.Range(0f, 1f), Random.Range(0.5f, 1f));
        light.Color = colour;
        var own = GetComponent<Renderer>()!.Material;
        own.Color = colour;
        own.SetColor(Material.EmissionProperty, new Color(colour.R * GlowStrength, colour.G * GlowStrength, colour.B * GlowStrength, colour.A * GlowStrength));
        particle1.StartColor = colour;
        particle1.ColorOverLifetime = Fading(colour);
        particle2.Material.Color = colour;
        particle2.StartColor = colour;
        particle2.ColorOverLifetime = Fading(colour);
        initialPos = Transform.Position;
        StartRoutine(RandomPosition());
    }

    public IEnumerator RandomPosition()
    {
        var x = Random.Range(initialPos.X - threshold, initialPos.X + threshold);
        var y = Math.Max(MinimumHeight, Random.Range(initialPos.Y - threshold, initialPos.Y + threshold));
        var z = Random.Range(initialPos.Z - threshold, initialPos.Z + threshold);
        var randomPos = new Vector3(x, y, z);
        var i = 0f;
        var rate = 1f / Random.Range(0.2f, 2f);
        var startPos = Transform.Position;
        while (i < 1f)
        {
            i += Time.Delta * rate;
            Transform.Position = Vector3.Lerp(startPos, randomPos, Math.Clamp(i, 0f, 1f));
            yield return null;
        }

        StartRoutine(RandomPosition());
    }

    /// <summary>The colour kept over a particle's life, fading from opaque to clear.</summary>
    private static Gradient Fading(Color colour) => new(
        [new GradientColorKey(colour, 0f), new GradientColorKey(colour, 1f)],
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);

    /// <summary>Hue, saturation and value, each 0 to 1, as an opaque colour.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        var sector = h * 6f;
        var k = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        return k switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
