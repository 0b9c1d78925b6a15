namespace Hearthwick.Platform;

/// <summary>The game's random numbers; seeded, so a headless run repeats for a given seed.</summary>
public sealed class GameRandom(int seed)
{
    private const int FloatSteps = 1 << 24;
    private Random random = new(seed);

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A float in [min, max]: both ends can be drawn.</summary>
    public float Range(float min, float max) => min + (max - min) * (random.Next(FloatSteps + 1) / (float)FloatSteps);

    /// <summary>An integer in [min, max): min included, max excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A point inside the unit sphere.</summary>
    public System.Numerics.Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }
}
