/*
 * Checks that clips play, loop, end and send events at the right moments of scaled game time. The
 * tests build a one-object scene through Dog, start clips by name, run the game for a set time and
 * then read the player's state and the messages its Swatch recorded. Automatic play is off, so
 * nothing sounds or moves until a test calls Play.
 */
namespace Hearthwick.Platform.Tests.Animation;

public class AnimationTests
{
    private static readonly AnimationClip Running = new AnimationClip("Running", 0.4f, loop: true)
        .AddEvent(0.1f, "Step", "left")
        .AddEvent(0.3f, "Step", "right");

    private static readonly AnimationClip Eating = new("Eating", 1.5f);

    private static (Game Game, Platform.Animation Animation, Swatch Dog) Dog()
    {
        Platform.Animation? animation = null;
        Swatch? dog = null;
        var game = TestGames.WithScene(scene => scene.Create("Biscuit").With<Swatch>(s => dog = s).With<Platform.Animation>(a =>
        {
            a.Clips = [Running, Eating];
            a.PlayAutomatically = false;
            animation = a;
        }));
        return (game, animation!, dog!);
    }

    [Fact]
    public void A_looping_clip_sends_its_events_every_time_round_until_stopped()
    {
        var (game, animation, dog) = Dog();
        animation.Play("Running");
        // Running for 0.95 s passes events at 0.1, 0.3, 0.5, 0.7 and 0.9 s, which gives five steps
        // ending on "left"; the next would fall at 1.1 s, inside the second run, so a Stop that
        // failed would show.
        game.RunSeconds(0.95f);

        Assert.True(animation.IsPlaying("Running"));
        Assert.Equal(["left", "right", "left", "right", "left"], dog.Heard);
        animation.Stop("Running");
        game.RunSeconds(1f);
        Assert.Equal(5, dog.Heard.Count);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_after_its_length_of_scaled_time()
    {
        var (game, animation, _) = Dog();
        animation.Play("Running");
        animation.Play("Eating");
        Assert.False(animation.IsPlaying("Running"));
        Assert.Equal(1.5f, animation.Length("Eating"));

        // At half speed 2.9 s of running is 1.45 s of clip, just short of 1.5; another 0.2 s
        // brings it to 1.55 and past the end.
        game.Time.Scale = 0.5f;
        game.RunSeconds(2.9f);
        Assert.True(animation.IsPlaying("Eating"));
        game.RunSeconds(0.2f);
        Assert.False(animation.IsPlaying("Eating"));
        Assert.False(animation.IsPlayingAny);
    }

    [Fact]
    public void Playing_an_unknown_clip_is_logged_and_plays_nothing()
    {
        var (game, animation, _) = Dog();
        Assert.False(animation.Play("Idle"));
        Assert.Contains("Animation 'Idle' on 'Biscuit' could not be played because there is no clip by that name.", game.Log.Lines);
        Assert.False(animation.IsPlayingAny);
    }
}
