/*
 * Checks a state machine that drives clips from triggers and bools. Panel builds an object
 * carrying a Swatch and an Animator, with a child below it, and FadeController supplies the states
 * and transitions. The tests set a parameter, run at least a frame so that the transition is
 * taken, then read the state, the colour, the child's position or the log. The missing-state test
 * needs no game and builds its own controller.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Idle is where the machine starts. The alpha curve has an empty path and acts on the
    /// animator's own object, while Bob's curves name the child. Bob's middle curve goes 0, 0.2, 0
    /// over 0.5 s, so it peaks at 0.25 s.
    /// </summary>
    private static AnimatorController FadeController() =>
        new AnimatorController("Transition")
            .Trigger("FadeIn")
            .Bool("playAnim")
            .State("Idle")
            .State("FadeIn", new AnimationClip("FadeIn", 1f)
                .Animate("", ClipProperty.Alpha, Curve.Linear(0f, 0f, 1f, 1f))
                .AddEvent(1f, "FadeDone"))
            .State("Shown")
            .State("Bob", new AnimationClip("Bob", 0.5f, loop: true)
                .Animate("Child", ClipProperty.Position, Curve.Constant(0f), Curve.Through(0.5f, true, 0f, 0.2f, 0f), Curve.Constant(0f)))
            .FromAny("FadeIn", AnimatorCondition.If("FadeIn"))
            .Transition("FadeIn", "Shown", exitTime: 1f)
            .Transition("Idle", "Bob", null, AnimatorCondition.If("playAnim"))
            .Transition("Bob", "Idle", null, AnimatorCondition.IfNot("playAnim"));

    private static (Game Game, Animator Animator, Swatch Swatch) Panel()
    {
        Animator? animator = null;
        Swatch? swatch = null;
        var game = TestGames.WithScene(scene =>
        {
            var panel = scene.Create("TransitionPanel").With<Swatch>(s => swatch = s).With<Animator>(a =>
            {
                a.Controller = FadeController();
                animator = a;
            });
            scene.Create("Child", panel).At(1f, 2f, 3f);
        });
        return (game, animator!, swatch!);
    }

    [Fact]
    public void A_trigger_fades_the_panel_in_over_the_clip_length_of_scaled_time()
    {
        var (game, animator, swatch) = Panel();
        game.RunFrames(2);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("FadeIn");
        game.RunFrames(1);
        Assert.True(animator.IsInState("FadeIn"));
        // Taking the transition uses the trigger up; if it stayed set, the any-state transition
        // could fire again.
        Assert.False(animator.GetBool("FadeIn"));
        Assert.Equal(0f, swatch.Color.A, 3);

        game.RunSeconds(0.5f);
        Assert.Equal(0.5f, swatch.Color.A, 2);

        // Half the fade is done, so stopped time must hold alpha at 0.5 and keep the event at 1 s
        // from firing. The later 0.55 s brings the clip to 1.05 s, past both the event and the
        // exit.
        game.Time.Scale = 0f;
        game.RunSeconds(3f);
        Assert.Equal(0.5f, swatch.Color.A, 2);
        Assert.Empty(swatch.Heard);

        game.Time.Scale = 1f;
        game.RunSeconds(0.55f);
        Assert.Equal(1f, swatch.Color.A, 3);
        Assert.Equal(["FadeDone"], swatch.Heard);
        Assert.True(animator.IsInState("Shown"));
    }

    [Fact]
    public void A_bool_moves_a_child_by_an_offset_from_where_it_stood_and_puts_it_back()
    {
        var (game, animator, _) = Panel();
        var child = game.Scene.Find("Child")!.Transform;

        animator.SetBool("playAnim", true);
        game.RunFrames(1);
        Assert.True(animator.IsInState("Bob"));
        game.RunSeconds(0.25f);
        // The child stood at height 2, so the peak offset of 0.2 gives 2.2. Another 0.5 s is one
        // whole loop and lands on the same peak, which shows that offsets do not add up from loop
        // to loop.
        Assert.Equal(new Vector3(1f, 2.2f, 3f), child.LocalPosition, new Vec3Comparer(0.01f));
        game.RunSeconds(0.5f);
        Assert.Equal(new Vector3(1f, 2.2f, 3f), child.LocalPosition, new Vec3Comparer(0.01f));

        animator.SetBool("playAnim", false);
        game.RunFrames(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void An_unknown_parameter_is_said_once_in_the_log_and_changes_nothing()
    {
        var (game, animator, _) = Panel();
        animator.SetBool("isCar", true);
        animator.SetBool("isCar", true);
        // The name exists, but as a bool, so asking for it as a trigger counts as unknown and must
        // leave the bool false.
        animator.SetTrigger("playAnim");

        Assert.Single(game.Log.Lines, l => l == "Animator on 'TransitionPanel' has no bool parameter 'isCar'.");
        Assert.Contains("Animator on 'TransitionPanel' has no trigger parameter 'playAnim'.", game.Log.Lines);
        Assert.False(animator.GetBool("playAnim"));
    }

    [Fact]
    public void A_transition_to_a_missing_state_fails_loudly_when_first_used()
    {
        var broken = new AnimatorController("Broken").State("Idle").Transition("Idle", "Nowhere", exitTime: 1f);
        var animator = new Animator { Controller = broken };
        // Assigning the controller stands outside the assertion, so the error has to come from the
        // first use and not from the assignment.
        var error = Assert.Throws<InvalidOperationException>(() => animator.IsInState("Idle"));
        Assert.Contains("'Nowhere'", error.Message);
    }

    private sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance gives no usable hash, since near vectors must share one; a
        /// constant keeps the contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
