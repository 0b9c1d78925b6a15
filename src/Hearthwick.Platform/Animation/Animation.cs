namespace Hearthwick.Platform;

/// <summary>
/// Named clips played one at a time on its object (a dog that runs, eats or idles). Playing a clip
/// stops the others; a clip that does not loop stops by itself at its end, holding its last pose.
/// Runs on scaled time.
/// </summary>
public sealed class Animation : Component
{
    private ClipSampler? sampler;
    private AnimationClip? playing;
    private double time;

    /// <summary>The clips it can play by name.</summary>
    public AnimationClip[] Clips { get; set; } = [];

    /// <summary>The clip played when the component is enabled, if <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Whether any clip is playing.</summary>
    public bool IsPlayingAny => playing is not null;

    /// <summary>Seconds into the playing clip.</summary>
    public float PlayingTime => (float)time;

    /// <summary>Seconds into the playing clip, in full precision; tests set it to stand for a long play.</summary>
    internal double PlayingSeconds
    {
        get => time;
        set => time = value;
    }

    public AnimationClip? GetClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
                return clip;
        }

        return Clip is not null && Clip.Name == name ? Clip : null;
    }

    /// <summary>Length of the named clip in seconds, or 0 when there is no such clip.</summary>
    public float Length(string name) => GetClip(name)?.Length ?? 0f;

    public bool IsPlaying(string name) => playing is not null && playing.Name == name;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays the named clip from its start, stopping any other; an unknown name is logged and plays nothing.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Log($"Animation '{name}' on '{Owner.Name}' could not be played because there is no clip by that name.");
            return false;
        }

        playing = clip;
        time = 0;
        sampler ??= new ClipSampler(this);
        sampler.Sample(clip, 0f);
        sampler.SendEvents(clip, 0f, 0f, fromStart: true);
        return true;
    }

    /// <summary>The same as <see cref="Play(string)"/>: clips switch at once.</summary>
    public bool CrossFade(string name) => Play(name);

    public void Stop() => playing = null;

    public void Stop(string name)
    {
        if (IsPlaying(name))
            playing = null;
    }

    protected override void OnEnable()
    {
        if (PlayAutomatically && Clip is not null)
            Play(Clip.Name);
    }

    protected override void OnDisable() => playing = null;

    protected override void OnUpdate()
    {
        if (playing is null)
            return;
        var clip = playing;
        var before = time;
        time += Time.Delta;
        var (from, to) = ClipSampler.Near(clip, before, time);
        sampler!.Sample(clip, to);
        sampler.SendEvents(clip, from, to, fromStart: false);
        if (!clip.Loop && time >= clip.Length && ReferenceEquals(playing, clip))
            playing = null;
    }
}
