namespace Hearthwick;

/// <summary>
/// A small additive synthesiser for the game's sounds: notes with soft attack and release in a few
/// timbres, and shaped noise, mixed into a sample buffer.
/// </summary>
internal sealed class Synth(float seconds, int sampleRate = Synth.Rate)
{
    public const int Rate = 22050;

    private uint noise = 0x9E3779B9u;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = new float[(int)(seconds * sampleRate)];

    /// <summary>MIDI note number to frequency (69 is A at 440 Hz).</summary>
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A note from a start time, with an attack and an exponential fade (decay: seconds to fall to about a third).</summary>
    public Synth Tone(float start, float length, float frequency, float volume, Timbre timbre = Timbre.Sine, float attack = 0.01f, float decay = 10f, float slide = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var f = frequency * (1f + slide * t / MathF.Max(length, 1e-3f));
            phase += f / SampleRate;
            var envelope = MathF.Min(1f, t / MathF.Max(attack, 1e-4f)) * MathF.Exp(-t / decay) * MathF.Min(1f, (length - t) / 0.02f);
            Samples[first + i] += volume * envelope * Wave(timbre, phase);
        }

        return this;
    }

    /// <summary>Noise, brightened or darkened by a one-pole filter (0 dark, 1 bright), its level following a curve from start to end.</summary>
    public Synth Noise(float start, float length, float volume, float brightness, Func<float, float> level)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var low = 0f;
        for (var i = 0; i < count && first + i < Samples.Length; i++)
        {
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            var white = (noise >> 8) / 8388608f - 1f;
            low += (white - low) * Math.Clamp(brightness, 0.01f, 1f);
            Samples[first + i] += volume * level(i / (float)count) * low;
        }

        return this;
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at the given peak.</summary>
    public float[] Normalised(float peak = 0.8f)
    {
        var loudest = 0f;
        foreach (var s in Samples)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest > 0f)
        {
            for (var i = 0; i < Samples.Length; i++)
                Samples[i] *= peak / loudest;
        }

        return Samples;
    }

    private static float Wave(Timbre timbre, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        var s = MathF.Sin(p * MathF.Tau);
        return timbre switch
        {
            Timbre.Bell => s + 0.5f * MathF.Sin(p * MathF.Tau * 2.76f) + 0.25f * MathF.Sin(p * MathF.Tau * 5.4f),
            Timbre.Soft => s + 0.3f * MathF.Sin(p * MathF.Tau * 2f) + 0.1f * MathF.Sin(p * MathF.Tau * 3f),
            Timbre.Square => p < 0.5f ? 0.6f : -0.6f,
            Timbre.Brass => s + 0.6f * MathF.Sin(p * MathF.Tau * 2f) + 0.4f * MathF.Sin(p * MathF.Tau * 3f) + 0.2f * MathF.Sin(p * MathF.Tau * 4f),
            _ => s,
        };
    }
}
