namespace Hearthwick.Platform.Tests.Timing;

/// <summary>A scene left open for days (a consent question nobody answers) keeps its clocks moving.</summary>
public class LongSessionTests
{
    [Theory]
    [InlineData(9 * 3600.0)]
    [InlineData(6 * 86400.0)]
    [InlineData(400 * 86400.0)]
    public void After_a_long_open_scene_delayed_calls_routines_and_sounds_still_keep_time(double openFor)
    {
        Ticker ticker = null!;
        var game = TestGames.WithScene(scene => ticker = scene.Create("Ticker").AddComponent<Ticker>());
        game.Time.SkipAhead(openFor);
        var sceneTime = game.Time.SceneSeconds;
        var clip = AudioClip.Silence("chime", 0.5f);
        var source = ticker.Owner.AddComponent<AudioSource>();
        source.PlayOneShot(clip);

        ticker.Begin();
        game.RunSeconds(0.4f);
        Assert.Equal((0, 0), (ticker.Calls, ticker.Wakes));
        Assert.Single(game.Audio.Voices);
        game.RunSeconds(0.2f);

        Assert.Equal((1, 1), (ticker.Calls, ticker.Wakes));
        Assert.Empty(game.Audio.Voices);
        Assert.Equal(sceneTime + 0.6, game.Time.SceneSeconds, 6);
    }

    private sealed class Ticker : Component
    {
        public int Calls { get; private set; }

        public int Wakes { get; private set; }

        public void Begin()
        {
            Invoke(nameof(Call), 0.5f);
            StartRoutine(WakeLater());
        }

        public void Call() => Calls++;

        private System.Collections.IEnumerator WakeLater()
        {
            yield return Wait.Seconds(0.5f);
            Wakes++;
        }
    }
}
