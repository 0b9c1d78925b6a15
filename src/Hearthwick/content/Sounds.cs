using Hearthwick.Platform;
using static Hearthwick.Synth;

namespace Hearthwick;

/// <summary>The game's short sounds, synthesised once per process (22.05 kHz mono).</summary>
public static class Sounds
{
    /// <summary>A soft button click.</summary>
    public static AudioClip Click => Make("Click", () => new Synth(0.06f)
        .Tone(0f, 0.05f, 1800f, 0.6f, Timbre.Sine, 0.001f, 0.012f)
        .Noise(0f, 0.02f, 0.3f, 0.6f, t => 1f - t));

    /// <summary>A bright two-note bell, for a right answer or a checkpoint.</summary>
    public static AudioClip Chime => Make("Chime", () => new Synth(1.2f)
        .Tone(0f, 1.1f, Hz(84), 0.5f, Timbre.Bell, 0.003f, 0.35f)
        .Tone(0.12f, 1.05f, Hz(88), 0.45f, Timbre.Bell, 0.003f, 0.4f));

    /// <summary>The coin pick-up: two quick rising notes.</summary>
    public static AudioClip Coin => Make("Coin", () => new Synth(0.35f)
        .Tone(0f, 0.08f, Hz(83), 0.5f, Timbre.Square, 0.002f, 0.1f)
        .Tone(0.07f, 0.26f, Hz(88), 0.5f, Timbre.Square, 0.002f, 0.12f));

    /// <summary>The level-complete fanfare: a rising major arpeggio and a held chord.</summary>
    public static AudioClip Fanfare => Make("Fanfare", () =>
    {
        var s = new Synth(2.2f);
        int[] notes = [60, 64, 67, 72];
        for (var i = 0; i < notes.Length; i++)
            s.Tone(i * 0.14f, 0.3f, Hz(notes[i]), 0.35f, Timbre.Brass, 0.01f, 0.5f);
        foreach (var note in notes)
            s.Tone(0.6f, 1.5f, Hz(note), 0.22f, Timbre.Brass, 0.03f, 0.9f);
        return s;
    });

    /// <summary>The low buzz of a wrong or missed note.</summary>
    public static AudioClip Buzz => Make("Buzz", () => new Synth(0.45f)
        .Tone(0f, 0.42f, 110f, 0.5f, Timbre.Square, 0.005f, 0.6f, slide: -0.15f)
        .Tone(0f, 0.42f, 116f, 0.4f, Timbre.Square, 0.005f, 0.6f, slide: -0.15f));

    /// <summary>Biscuit eating: three crunchy bites.</summary>
    public static AudioClip Munching => Make("Munching", () =>
    {
        var s = new Synth(1.4f);
        for (var i = 0; i < 3; i++)
            s.Noise(i * 0.42f, 0.22f, 0.7f, 0.35f, t => MathF.Sin(MathF.PI * t) * (1f - 0.5f * t));
        return s;
    });

    /// <summary>A throw or a panel sliding in: breathy noise that swells and fades.</summary>
    public static AudioClip Whoosh => Make("Whoosh", () => new Synth(0.6f)
        .Noise(0f, 0.6f, 0.8f, 0.12f, t => MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f))));

    /// <summary>The level-failed sound: a gentle falling pair.</summary>
    public static AudioClip Fail => Make("Fail", () => new Synth(1.1f)
        .Tone(0f, 0.45f, Hz(67), 0.4f, Timbre.Soft, 0.01f, 0.5f)
        .Tone(0.35f, 0.7f, Hz(62), 0.4f, Timbre.Soft, 0.01f, 0.6f, slide: -0.05f));

    /// <summary>A count-down beep of the race's start: "3", "2", "1".</summary>
    public static AudioClip Beep => Make("Beep", () => new Synth(0.25f)
        .Tone(0f, 0.22f, Hz(69), 0.45f, Timbre.Square, 0.004f, 0.1f));

    /// <summary>The race's "Go!": the same beep an octave up and held.</summary>
    public static AudioClip GoBeep => Make("GoBeep", () => new Synth(0.7f)
        .Tone(0f, 0.65f, Hz(81), 0.45f, Timbre.Square, 0.004f, 0.3f));

    public static IReadOnlyList<AudioClip> All => [Click, Chime, Coin, Fanfare, Buzz, Munching, Whoosh, Fail, Beep, GoBeep];

    internal static AudioClip Make(string name, Func<Synth> make) =>
        ContentCache.Get("clip:" + name, () => AudioClip.FromSamples(name, Rate, make().Normalised()));
}
