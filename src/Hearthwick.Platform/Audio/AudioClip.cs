namespace Hearthwick.Platform;

/// <summary>
/// A sound made by the program: mono samples in [-1, 1] at a sample rate. Clips are content, shared
/// by every scene and game of the process, so their samples cannot be changed once made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    private AudioClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Duration => samples.Length / (float)SampleRate;

    /// <summary>Makes a clip from a copy of the samples, each clamped to [-1, 1].</summary>
    public static AudioClip FromSamples(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate.");
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
        return new AudioClip(name, sampleRate, copy);
    }

    /// <summary>A clip of silence, for sources that only need a length.</summary>
    public static AudioClip Silence(string name, float seconds, int sampleRate = 22050) =>
        new(name, sampleRate, new float[Math.Max(0, (int)MathF.Round(seconds * sampleRate))]);

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
