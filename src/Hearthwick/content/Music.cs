using Hearthwick.Platform;
using static Hearthwick.Synth;

namespace Hearthwick;

/// <summary>
/// The game's tunes: a lullaby for the crib and a soft background loop. Both are written out here as
/// note lists (MIDI numbers and lengths in beats) and synthesised once per process.
/// </summary>
public static class Music
{
    private const float LullabyBeat = 0.5f;
    private const float LoopBeat = 0.5f;

    /// <summary>A gentle melody in three time over a held bass, about 12 seconds.</summary>
    public static AudioClip Lullaby => Sounds.Make("Lullaby", () =>
    {
        (int Note, float Beats)[] tune =
        [
            (67, 1), (64, 1), (67, 1), (69, 2), (67, 1), (64, 2), (62, 1), (60, 3),
            (64, 1), (67, 1), (72, 1), (71, 2), (69, 1), (67, 3), (65, 1), (64, 1), (62, 1), (60, 3),
        ];
        var total = 0f;
        foreach (var (_, beats) in tune)
            total += beats;
        var s = new Synth(total * LullabyBeat + 1.5f);
        var at = 0f;
        foreach (var (note, beats) in tune)
        {
            s.Tone(at, beats * LullabyBeat + 0.4f, Hz(note), 0.4f, Timbre.Bell, 0.01f, 0.9f);
            at += beats * LullabyBeat;
        }

        for (var bar = 0f; bar < total; bar += 3f)
            s.Tone(bar * LullabyBeat, 3f * LullabyBeat, Hz(bar % 6f == 0f ? 48 : 43), 0.18f, Timbre.Soft, 0.1f, 2f);
        return s;
    });

    /// <summary>
    /// Background music that loops without a seam: four bars of soft chords with a light melody,
    /// 16 beats of 0.5 s (8 s), every note ending inside the loop.
    /// </summary>
    public static AudioClip BackgroundLoop => Sounds.Make("BackgroundLoop", () =>
    {
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] melody = [72, 71, 69, 67, 69, 67, 64, 67, 65, 64, 62, 64, 67, 65, 62, 59];
        var s = new Synth(16 * LoopBeat);
        for (var bar = 0; bar < 4; bar++)
        {
            foreach (var note in chords[bar])
                s.Tone(bar * 4 * LoopBeat, 4 * LoopBeat - 0.05f, Hz(note), 0.16f, Timbre.Soft, 0.15f, 3f);
            s.Tone(bar * 4 * LoopBeat, 4 * LoopBeat - 0.05f, Hz(chords[bar][0] - 12), 0.2f, Timbre.Sine, 0.05f, 2f);
        }

        for (var i = 0; i < melody.Length; i++)
            s.Tone(i * LoopBeat, LoopBeat - 0.03f, Hz(melody[i]), 0.22f, Timbre.Bell, 0.01f, 0.4f);
        return s;
    });
}
