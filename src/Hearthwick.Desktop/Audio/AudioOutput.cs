using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// Plays the game's voices through the sound device: each new voice id starts a sound (an alias
/// of its clip's sound, so one-shots overlap), volume, pitch and pause follow the voice every
/// frame, and a sound stops once its voice is gone. The device is opened at the first
/// <see cref="Sync"/>, after the first frame is on the screen, so the window never waits for the
/// sound system. Without a device the game runs silent: it says so once in the log and every
/// later call does nothing.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private readonly GameLog log;
    private readonly bool mute;
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Playing> playing = [];
    private readonly List<long> gone = [];
    private long frame;
    private bool opened;
    private bool ready;

    public AudioOutput(GameLog log, bool mute)
    {
        this.log = log;
        this.mute = mute;
    }

    public bool Ready => ready;

    public int Sounding => playing.Count;

    private void Open(Game game)
    {
        opened = true;
        if (mute)
            game.Audio.MasterVolume = 0f;
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.Write("No sound device was found; the game runs silent.");
    }

    /// <summary>Brings what is sounding in line with the game's voices.</summary>
    public void Sync(Game game)
    {
        if (!opened)
            Open(game);
        if (!ready)
            return;
        frame++;
        var mixer = game.Audio;
        var voices = mixer.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.Stopped || voice.Clip.SampleCount == 0)
                continue;
            if (!playing.TryGetValue(voice.Id, out var sound))
            {
                sound = new Playing { Sound = Raylib.LoadSoundAlias(SoundOf(voice.Clip)) };
                Raylib.PlaySound(sound.Sound);
            }

            var hold = mixer.Pause || voice.IsPaused;
            if (hold != sound.Held)
            {
                if (hold)
                    Raylib.PauseSound(sound.Sound);
                else
                    Raylib.ResumeSound(sound.Sound);
                sound.Held = hold;
            }
            else if (!hold && voice.Loop && !Raylib.IsSoundPlaying(sound.Sound))
            {
                Raylib.PlaySound(sound.Sound);
            }

            Raylib.SetSoundVolume(sound.Sound, voice.Volume(mixer));
            Raylib.SetSoundPitch(sound.Sound, MathF.Max(0.01f, voice.Pitch));
            sound.Seen = frame;
            playing[voice.Id] = sound;
        }

        gone.Clear();
        foreach (var (id, sound) in playing)
        {
            if (sound.Seen != frame)
                gone.Add(id);
        }

        foreach (var id in gone)
        {
            var sound = playing[id].Sound;
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
            playing.Remove(id);
        }
    }

    public void Dispose()
    {
        if (!ready)
            return;
        foreach (var sound in playing.Values)
            Raylib.UnloadSoundAlias(sound.Sound);
        playing.Clear();
        foreach (var sound in clips.Values)
            Raylib.UnloadSound(sound);
        clips.Clear();
        Raylib.CloseAudioDevice();
        ready = false;
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound))
            return sound;
        var samples = clip.Samples;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)(samples[i] * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        clips[clip] = sound;
        return sound;
    }

    private struct Playing
    {
        public Sound Sound;
        public long Seen;
        public bool Held;
    }
}
