namespace Hearthwick.Platform;

/// <summary>
/// One sound now sounding: a source's own clip or a one-shot. The desktop's audio output keeps a
/// device sound per <see cref="Id"/>, starts it when a new id appears, follows its volume, pitch and
/// pause every frame, and stops it once the id is gone or <see cref="Stopped"/> is set. Positions
/// run on real time (the mixer's clock), so a voice finishes at the right moment headless too.
/// </summary>
public sealed class AudioVoice
{
    private double startClock;
    private double pausedAt;
    private double pausedTotal;

    internal AudioVoice()
    {
    }

    /// <summary>Unique within the game; a new play is a new id even when the voice object is reused.</summary>
    public long Id { get; private set; }

    public AudioClip Clip { get; private set; } = null!;

    public AudioSource? Source { get; private set; }

    /// <summary>A one-shot play (overlapping, never looping), as opposed to the source's own clip.</summary>
    public bool IsOneShot { get; private set; }

    public float VolumeScale { get; private set; } = 1f;

    public bool Stopped { get; private set; }

    /// <summary>Held by the source's pause (the mixer's global pause stops its clock instead).</summary>
    public bool IsPaused { get; private set; }

    public bool Loop => !IsOneShot && Source is { Loop: true };

    public float Pitch => Source?.Pitch ?? 1f;

    /// <summary>
    /// Volume as heard: 0 while the source or the whole game is muted, otherwise source volume x
    /// one-shot scale x master volume x the player's music (looping voices) or sound volume.
    /// </summary>
    public float Volume(AudioMixer mixer) =>
        Source is { Mute: true } || mixer.MuteAll ? 0f : (Source?.Volume ?? 1f) * VolumeScale * mixer.MasterVolume * (Loop ? mixer.MusicVolume : mixer.EffectsVolume);

    /// <summary>Seconds into the clip (wrapped for a looping voice).</summary>
    public float Position(double clock)
    {
        var heard = (float)(((IsPaused ? pausedAt : clock) - startClock - pausedTotal) * Math.Max(0f, Pitch));
        if (Loop && Clip.Duration > 0f)
            return heard % Clip.Duration;
        return MathF.Min(heard, Clip.Duration);
    }

    internal bool IsFinished(double clock) =>
        Stopped || (!Loop && !IsPaused && ((clock - startClock - pausedTotal) * Math.Max(0f, Pitch)) >= Clip.Duration);

    internal void Begin(long id, AudioClip clip, AudioSource? source, bool oneShot, float volumeScale, double clock)
    {
        Id = id;
        Clip = clip;
        Source = source;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
        Stopped = false;
        IsPaused = false;
        startClock = clock;
        pausedAt = 0;
        pausedTotal = 0;
    }

    internal void SetPaused(bool paused, double clock)
    {
        if (paused == IsPaused || Stopped)
            return;
        if (paused)
            pausedAt = clock;
        else
            pausedTotal += clock - pausedAt;
        IsPaused = paused;
    }

    internal void Stop() => Stopped = true;

    /// <summary>Leaves the source, keeping its volume: the voice plays on to its end on its own.</summary>
    internal void Detach(float sourceVolume)
    {
        VolumeScale *= sourceVolume;
        Source = null;
    }

    internal void Release()
    {
        Stopped = true;
        Source = null;
    }

    public override string ToString() => $"{Clip?.Name} #{Id}";
}
