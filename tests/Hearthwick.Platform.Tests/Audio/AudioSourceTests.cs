/*
 * Checks how sources start, hold and end voices in a game's audio, whose clock follows real time
 * and not the time scale. GameWithSource builds a scene with one source holding a half-second
 * silent clip; the tests play it, run the game to just before and just after an expected end, and
 * read the source and the list of voices. Pausing exists at two levels, the whole game's audio and
 * a single source, and the two report IsPlaying differently.
 */
namespace Hearthwick.Platform.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip HalfSecond = AudioClip.Silence("Chime", 0.5f);

    /// <summary>
    /// The configure step runs while the scene is being built, after the clip is set, so it can
    /// replace the clip or set options such as PlayOnAwake that must be in place before the scene
    /// starts.
    /// </summary>
    private static (Game Game, AudioSource Source) GameWithSource(Action<AudioSource>? configure = null)
    {
        AudioSource? made = null;
        var game = TestGames.WithScene(scene => scene.Create("Speaker").With<AudioSource>(s =>
        {
            s.Clip = HalfSecond;
            configure?.Invoke(s);
            made = s;
        }));
        return (game, made!);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_plays_for_its_length_in_real_time_whatever_the_time_scale(float timeScale)
    {
        var (game, source) = GameWithSource();
        game.Time.Scale = timeScale;

        source.Play();
        game.RunSeconds(0.4f);
        Assert.True(source.IsPlaying);
        game.RunSeconds(0.15f);
        Assert.False(source.IsPlaying);
        Assert.Empty(game.Audio.Voices);
    }

    [Fact]
    public void One_shots_overlap_and_the_source_plays_until_the_last_ends()
    {
        var (game, source) = GameWithSource();
        var long1 = AudioClip.Silence("Fanfare", 1f);

        source.PlayOneShot(long1);
        game.RunSeconds(0.3f);
        source.PlayOneShot(HalfSecond, 0.5f);
        source.PlayOneShot(HalfSecond, 0.5f);
        Assert.Equal(3, game.Audio.Voices.Count);

        // At 0.9 s the two chimes, begun at 0.3 s, have ended at 0.8 and only the 1 s fanfare
        // sounds; at 1.1 s that is over too. Played still lists ended sounds, in the order they
        // started.
        game.RunSeconds(0.6f);
        Assert.True(source.IsPlaying);
        Assert.Single(game.Audio.Voices);
        game.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["Fanfare", "Chime", "Chime"], game.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void The_global_pause_holds_every_voice_where_it_is()
    {
        var (game, source) = GameWithSource();
        source.Play();
        game.RunSeconds(0.3f);

        game.Audio.Pause = true;
        game.RunSeconds(2f);
        // A source held by the global pause still counts as playing, unlike one paused by its own
        // Pause. The 2 s add nothing to its position: 0.3 + 0.15 s is still inside the clip, and a
        // further 0.1 s passes its end at 0.5.
        Assert.True(source.IsPlaying);
        Assert.Equal(0.3f, source.PlaybackTime, 2);

        game.Audio.Pause = false;
        game.RunSeconds(0.15f);
        Assert.True(source.IsPlaying);
        game.RunSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_muted_source_keeps_playing_silently_and_is_heard_again_when_unmuted()
    {
        var (game, source) = GameWithSource(s => s.Loop = true);
        source.Play();
        source.Mute = true;
        game.RunSeconds(1.2f);

        Assert.True(source.IsPlaying);
        var voice = Assert.Single(game.Audio.Voices);
        Assert.Equal(0f, voice.Volume(game.Audio));
        // Muting leaves the position moving: 1.2 s is two full loops of 0.5 s and 0.2 s of a
        // third.
        Assert.Equal(0.2f, voice.Position(game.Audio.Clock), 2);

        source.Mute = false;
        // No frame runs between unmuting and this reading, so the volume must be worked out from
        // the source when asked for.
        Assert.Equal(1f, voice.Volume(game.Audio));
    }

    [Fact]
    public void A_source_that_plays_on_awake_starts_with_its_scene_and_stops_when_its_object_goes()
    {
        var (game, source) = GameWithSource(s => s.PlayOnAwake = true);
        Assert.True(source.IsPlaying);

        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(game.Audio.Voices);
        // Play on a source whose object is inactive must start nothing.
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_one_shot_outlives_its_scene_only_when_its_source_lets_it_and_is_not_muted(bool outlives, bool muted, int sounding)
    {
        AudioSource? made = null;
        var game = TestGames.WithScene(
            scene => made = scene.Create("Clicks").AddComponent<AudioSource>(),
            new LambdaSceneSetup("Next", _ => { }));
        made!.OneShotsOutliveScene = outlives;
        made.Volume = 0.5f;
        made.Mute = muted;
        made.PlayOneShot(HalfSecond);
        game.LoadScene("Next");
        // The voices are counted after one step in the new scene. A survivor keeps the 0.5 volume
        // of its source, and this step plus the 0.5 s below is enough to finish the clip.
        game.Step(1f / 60f);

        Assert.Equal(sounding, game.Audio.Voices.Count);
        if (sounding > 0)
        {
            Assert.Equal(0.5f, game.Audio.Voices[0].Volume(game.Audio));
            game.RunSeconds(0.5f);
            Assert.Empty(game.Audio.Voices);
        }
    }

    [Fact]
    public void Pausing_a_source_holds_it_and_stop_ends_its_one_shots_too()
    {
        var (game, source) = GameWithSource();
        source.Play();
        source.PlayOneShot(HalfSecond);
        game.RunSeconds(0.2f);

        source.Pause();
        Assert.False(source.IsPlaying);
        // One second is twice the clip's length, so only a real hold can leave the position at 0.2
        // s.
        game.RunSeconds(1f);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.PlaybackTime, 2);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(game.Audio.Voices);
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_audio_pause()
    {
        var (first, firstSource) = GameWithSource();
        var (second, secondSource) = GameWithSource();
        firstSource.Play();
        secondSource.Play();

        // The static AudioListener acts on the current game, so the first game has to be made
        // current before the pause is set through it.
        first.MakeCurrent();
        AudioListener.Pause = true;

        Assert.True(first.Audio.Pause);
        Assert.False(second.Audio.Pause);
        second.RunSeconds(0.6f);
        Assert.False(secondSource.IsPlaying);
        first.RunSeconds(0.6f);
        Assert.True(firstSource.IsPlaying);
    }
}
