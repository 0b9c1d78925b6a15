namespace Hearthwick.Platform;

/// <summary>
/// The sound of one game: every voice now sounding, the global pause and the master volume, and a
/// short history of what was asked to play (tests read it; the desktop reads <see cref="Voices"/>).
/// Its clock is real time that stands still while the game's audio is paused, so sounds keep going
/// at time scale 0 and stop together with a pause panel that pauses the audio.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>How many past plays <see cref="Played"/> keeps.</summary>
    public const int HistoryLength = 256;

    private readonly GameTime time;
    /// <summary>Voices made with the mixer, so the first sounds of a game (a button's click, a missed note's buzz) allocate nothing.</summary>
    private const int SpareAtStart = 8;

    private readonly List<AudioVoice> voices = new(SpareAtStart * 2);
    private readonly Stack<AudioVoice> spare = new(SpareAtStart * 2);
    // Full size from the start, so a play never grows the history while a game runs.
    private readonly List<AudioPlay> played = new(HistoryLength);
    private long nextId = 1;
    private bool pause;
    private double pausedSince;
    private double pausedTotal;
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    internal AudioMixer(GameTime time)
    {
        this.time = time;
        for (var i = 0; i < SpareAtStart; i++)
            spare.Push(new AudioVoice());
    }

    /// <summary>Holds every voice where it is (the game's whole audio, as a pause panel wants it).</summary>
    public bool Pause
    {
        get => pause;
        set
        {
            if (pause == value)
                return;
            if (value)
                pausedSince = time.UnscaledSeconds;
            else
                pausedTotal += time.UnscaledSeconds - pausedSince;
            pause = value;
        }
    }

    /// <summary>0 to 1, over every source; the desktop's --mute sets it to 0.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0 to 1, over the looping voices (the music): the player's music volume.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0 to 1, over the voices that play once (clicks, chimes, the effects): the player's sound volume.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The player's master mute, under every scene's own Mute buttons.</summary>
    public bool MuteAll { get; set; }

    /// <summary>Seconds of real time the audio has run, not counting its pauses.</summary>
    public double Clock => (pause ? pausedSince : time.UnscaledSeconds) - pausedTotal;

    /// <summary>The voices sounding now (finished ones are dropped first).</summary>
    public IReadOnlyList<AudioVoice> Voices
    {
        get
        {
            Refresh();
            return voices;
        }
    }

    /// <summary>The last <see cref="HistoryLength"/> plays, oldest first.</summary>
    public IReadOnlyList<AudioPlay> Played => played;

    /// <summary>Whether a play of the named clip was asked for since the history began.</summary>
    public bool HasPlayed(string clipName)
    {
        foreach (var play in played)
        {
            if (play.Clip == clipName)
                return true;
        }

        return false;
    }

    internal AudioVoice Start(AudioClip clip, AudioSource? source, bool oneShot, float volumeScale)
    {
        Refresh();
        var voice = spare.Count > 0 ? spare.Pop() : new AudioVoice();
        voice.Begin(nextId++, clip, source, oneShot, volumeScale, Clock);
        voices.Add(voice);
        if (played.Count == HistoryLength)
            played.RemoveAt(0);
        played.Add(new AudioPlay(clip.Name, source?.Owner.Name ?? "", oneShot, voice.Volume(this), source?.Mute ?? false, time.UnscaledSeconds));
        return voice;
    }

    /// <summary>Drops the voices that have finished or were stopped, keeping them for reuse.</summary>
    public void Refresh()
    {
        var clock = Clock;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (!voice.IsFinished(clock))
                continue;
            voices.RemoveAt(i);
            voice.Release();
            spare.Push(voice);
        }
    }
}
