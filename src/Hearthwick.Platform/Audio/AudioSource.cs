namespace Hearthwick.Platform;

/// <summary>
/// Plays sounds at its object: its own clip (play, stop, pause, loop) and any number of overlapping
/// one-shots. Whether it is playing follows the clips' lengths in real time, so it stays right at
/// time scale 0 and in headless runs. Muted, it keeps playing silently.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(AudioVoice Voice, long Id)> oneShots = [];
    private AudioVoice? main;
    private long mainId;
    private float volume = 1f;
    private float pitch = 1f;
    private bool paused;

    public AudioClip? Clip { get; set; }

    public bool Mute { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Playback speed: 1 is as recorded, 2 an octave up and twice as short.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public bool Loop { get; set; }

    /// <summary>Plays the clip in the enable step; off unless the scene asks, so no sound starts by surprise.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>
    /// When set, the one-shots sounding as the scene is replaced play on to their end (a button's
    /// click that leaves the scene is heard whole); otherwise they stop with the source.
    /// </summary>
    public bool OneShotsOutliveScene { get; set; }

    /// <summary>The own clip or a one-shot is sounding (a global audio pause does not change it; this source's pause does).</summary>
    public bool IsPlaying
    {
        get
        {
            if (paused)
                return false;
            var clock = Game.Audio.Clock;
            if (Live(main, mainId, clock))
                return true;
            foreach (var (voice, id) in oneShots)
            {
                if (Live(voice, id, clock))
                    return true;
            }

            return false;
        }
    }

    public bool IsPaused => paused;

    /// <summary>Seconds into the own clip, or 0 when it is not playing.</summary>
    public float PlaybackTime => main is not null && main.Id == mainId && !main.Stopped ? main.Position(Game.Audio.Clock) : 0f;

    protected override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected override void OnDisable()
    {
        if (OneShotsOutliveScene && Scene.IsUnloading)
            LetOneShotsFinish();
        Stop();
    }

    /// <summary>Hands the sounding one-shots over to the mixer, at the volume they have now, so they outlive this source; a muted or held source's stop with it.</summary>
    private void LetOneShotsFinish()
    {
        if (Mute || paused)
            return;
        foreach (var (voice, id) in oneShots)
        {
            if (voice.Id == id)
                voice.Detach(volume);
        }

        oneShots.Clear();
    }

    /// <summary>Plays the own clip from the start (a playing one restarts). No clip, or a disabled source, plays nothing.</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay())
            return;
        StopVoice(main, mainId);
        paused = false;
        ResumeOneShots();
        main = Game.Audio.Start(Clip, this, oneShot: false, 1f);
        mainId = main.Id;
    }

    /// <summary>Plays a clip once over whatever is playing; calls overlap.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay())
            return;
        PruneOneShots();
        var voice = Game.Audio.Start(clip, this, oneShot: true, Math.Max(0f, volumeScale));
        if (paused)
            voice.SetPaused(true, Game.Audio.Clock);
        oneShots.Add((voice, voice.Id));
    }

    /// <summary>Stops the own clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopVoice(main, mainId);
        main = null;
        foreach (var (voice, id) in oneShots)
            StopVoice(voice, id);
        oneShots.Clear();
        paused = false;
    }

    public void Pause()
    {
        if (paused)
            return;
        paused = true;
        var clock = Game.Audio.Clock;
        if (main is not null && main.Id == mainId)
            main.SetPaused(true, clock);
        foreach (var (voice, id) in oneShots)
        {
            if (voice.Id == id)
                voice.SetPaused(true, clock);
        }
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        if (main is not null && main.Id == mainId)
            main.SetPaused(false, Game.Audio.Clock);
        ResumeOneShots();
    }

    private bool CanPlay() => Enabled && Owner.ActiveInHierarchy && !IsDestroyed;

    private static bool Live(AudioVoice? voice, long id, double clock) => voice is not null && voice.Id == id && !voice.IsFinished(clock);

    private static void StopVoice(AudioVoice? voice, long id)
    {
        if (voice is not null && voice.Id == id)
            voice.Stop();
    }

    private void ResumeOneShots()
    {
        var clock = Game.Audio.Clock;
        foreach (var (voice, id) in oneShots)
        {
            if (voice.Id == id)
                voice.SetPaused(false, clock);
        }
    }

    private void PruneOneShots()
    {
        var clock = Game.Audio.Clock;
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!Live(oneShots[i].Voice, oneShots[i].Id, clock))
                oneShots.RemoveAt(i);
        }
    }
}
