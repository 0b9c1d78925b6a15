/*
 * Pins down how delayed calls and routines follow scene time, component state and scene changes,
 * and how long a single frame may count. The tests of calls and routines put one Timer in a fresh
 * game, start work through Invoke or StartRoutine, run frames and read its counters. Rings counts
 * delayed calls and RoutineSteps counts routine progress, so the two mechanisms are told apart.
 */
using System.Collections;

namespace Hearthwick.Platform.Tests.Timing;

public class SchedulerTests
{
    [Fact]
    public void A_delayed_call_and_a_routine_wait_are_held_by_time_scale_0_and_released_by_1()
    {
        var game = TestGames.WithScene(scene => scene.Create("T").With<Timer>());
        var timer = game.Scene.Find("T")!.GetComponent<Timer>()!;
        timer.Invoke(nameof(Timer.Ring), 1f);
        timer.StartRoutine(timer.CountAfter(1f));

        game.Time.Scale = 0f;
        game.RunSeconds(3f);
        Assert.Equal(0, timer.Rings);
        Assert.Equal(0, timer.RoutineSteps);

        game.Time.Scale = 1f;
        // The 3 s spent at scale 0 count for nothing, so the full 1 s wait is still ahead; the
        // extra 0.05 s leaves room for frame rounding.
        game.RunSeconds(1.05f);
        Assert.Equal(1, timer.Rings);
        Assert.Equal(1, timer.RoutineSteps);
    }

    [Fact]
    public void A_0_s_delayed_call_made_in_a_per_frame_step_fires_in_the_same_frame()
    {
        var game = TestGames.WithScene(scene => scene.Create("T").With<Timer>(t => t.InvokeNowOnUpdate = true));
        var timer = game.Scene.Find("T")!.GetComponent<Timer>()!;
        // OnUpdate makes the call during this one step, so Rings reaches 1 only if due calls run
        // after the per-frame updates.
        game.Step(1f / 60f);
        Assert.Equal(1, timer.Rings);
    }

    [Fact]
    public void Routines_stop_when_their_component_is_disabled_and_delayed_calls_do_not()
    {
        var game = TestGames.WithScene(scene => scene.Create("T").With<Timer>());
        var timer = game.Scene.Find("T")!.GetComponent<Timer>()!;
        timer.StartRoutine(timer.CountEveryFrame());
        timer.Invoke(nameof(Timer.Ring), 0.5f);
        game.RunFrames(3);
        var steps = timer.RoutineSteps;

        // Three frames are far short of 0.5 s, so the delayed call is still pending when the
        // component goes off.
        timer.Enabled = false;
        game.RunSeconds(1f);
        Assert.Equal(steps, timer.RoutineSteps);
        Assert.Equal(1, timer.Rings);
    }

    [Fact]
    public void A_routine_started_by_name_can_be_stopped_by_name()
    {
        var game = TestGames.WithScene(scene => scene.Create("T").With<Timer>());
        var timer = game.Scene.Find("T")!.GetComponent<Timer>()!;
        timer.StartRoutine(nameof(Timer.CountEveryFrame));
        game.RunFrames(5);
        timer.StopRoutine(nameof(Timer.CountEveryFrame));
        var steps = timer.RoutineSteps;
        game.RunFrames(5);
        Assert.Equal(steps, timer.RoutineSteps);
        // CountEveryFrame counts before its first yield, so a first step taken at the start gives
        // 6 and one taken in the first frame gives 5. The lower bound also proves that the routine
        // ran before it was stopped.
        Assert.InRange(steps, 5, 6);
    }

    [Fact]
    public void An_unknown_operation_name_fails_at_the_call()
    {
        var game = TestGames.WithScene(scene => scene.Create("T").With<Timer>());
        var timer = game.Scene.Find("T")!.GetComponent<Timer>()!;
        // No frame is run, so the exception has to come from Invoke itself and not from the moment
        // the call falls due.
        var fault = Assert.Throws<ArgumentException>(() => timer.Invoke("Rnig", 1f));
        Assert.Contains("Rnig", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Delayed_calls_die_with_their_scene()
    {
        var game = TestGames.WithScene(scene => scene.Create("T").With<Timer>(), new LambdaSceneSetup("Next", _ => { }));
        var timer = game.Scene.Find("T")!.GetComponent<Timer>()!;
        timer.Invoke(nameof(Timer.Ring), 0.1f);
        game.LoadScene("Next");
        // The run goes well past the 0.1 s delay, so a call that outlived its scene would show in
        // Rings, which stays readable through the held reference.
        game.RunSeconds(1f);
        Assert.Equal(0, timer.Rings);
    }

    [Fact]
    public void A_frame_longer_than_a_third_of_a_second_counts_as_a_third()
    {
        var game = TestGames.WithScene(_ => { });
        game.Step(5f);
        Assert.Equal(1f / 3f, game.Time.SceneTime, 4);
    }

    private sealed class Timer : Component
    {
        public bool InvokeNowOnUpdate;
        public int Rings;
        public int RoutineSteps;

        public void Ring() => Rings++;

        public IEnumerator CountAfter(float seconds)
        {
            yield return Wait.Seconds(seconds);
            RoutineSteps++;
        }

        /// <summary>
        /// Has no end of its own: it runs until the component is disabled or the routine is stopped
        /// from outside.
        /// </summary>
        public IEnumerator CountEveryFrame()
        {
            while (true)
            {
                RoutineSteps++;
                yield return null;
            }
        }

        protected override void OnUpdate()
        {
            // Rings == 0 prevents another call after the first has fired, and IsInvoking prevents
            // a second while one is pending.
            if (InvokeNowOnUpdate && Rings == 0 && !IsInvoking(nameof(Ring)))
                Invoke(nameof(Ring), 0f);
        }
    }
}
