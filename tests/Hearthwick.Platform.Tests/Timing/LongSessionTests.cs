/*
 * Checks that delayed calls, routines, sounds and looping animations still advance by small steps
 * when their clocks already hold hours or days. Each test builds a scene, pushes the clocks far
 * ahead in one jump, runs under a second of frames and compares the result with what that short
 * span should give. Ticker supplies the delayed call and the routine, with a counter for each.
 */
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
        // At 400 days the clock holds 34,560,000 s, where neighbouring floats lie 4 s apart, so a
        // 1/60 s frame added to a float would vanish.
        game.Time.SkipAhead(openFor);
        var sceneTime = game.Time.SceneSeconds;
        var clip = AudioClip.Silence("chime", 0.5f);
        var source = ticker.Owner.AddComponent<AudioSource>();
        source.PlayOneShot(clip);

        ticker.Begin();
        game.RunSeconds(0.4f);
        // The call, the routine and the clip each last 0.5 s from the same moment, so 0.4 s leaves
        // them pending and 0.6 s ends them.
        Assert.Equal((0, 0), (ticker.Calls, ticker.Wakes));
        Assert.Single(game.Audio.Voices);
        game.RunSeconds(0.2f);

        Assert.Equal((1, 1), (ticker.Calls, ticker.Wakes));
        Assert.Empty(game.Audio.Voices);
        Assert.Equal(sceneTime + 0.6, game.Time.SceneSeconds, 6);
    }

    [Fact]
    public void A_looping_clip_played_for_days_still_moves_and_sends_its_events()
    {
        var walk = new AnimationClip("Walk", 0.4f, loop: true).AddEvent(0.1f, "Step", "left").AddEvent(0.3f, "Step", "right");
        Platform.Animation animation = null!;
        Animator animator = null!;
        Tests.Animation.Swatch feet = null!;
        var controller = new AnimatorController("Idle").State("Walk", walk);
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Dog").With<Tests.Animation.Swatch>(s => feet = s).With<Platform.Animation>(a =>
            {
                a.Clips = [walk];
                a.PlayAutomatically = false;
                animation = a;
            });
            scene.Create("Mother").With<Animator>(a => animator = a).With<Tests.Animation.Swatch>(_ => { });
            animator.Controller = controller;
        });
        animation.Play("Walk");
        game.RunFrames(1);
        // Six days is about 1,296,000 loops of 0.4 s, so the jump barely shifts the place within
        // the clip.
        animation.PlayingSeconds += 6 * 86400.0;
        animator.StateSeconds += 6 * 86400.0;
        var heardBefore = feet.Heard.Count;
        var stateBefore = animator.StateTime;

        game.RunSeconds(0.8f);

        // 0.8 s spans two loops with two events each, heard by the Swatch on Dog.
        Assert.Equal(4, feet.Heard.Count - heardBefore);
        Assert.Equal(6 * 86400.0 + 0.8, animator.StateSeconds, 1);
        Assert.NotEqual(stateBefore, animator.StateTime);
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
