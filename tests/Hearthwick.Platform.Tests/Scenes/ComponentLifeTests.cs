/*
 * Checks four promises of the game loop: a fault in one component does not stop the others, a
 * component's state refuses moves that are not allowed, the current game changes only at certain
 * calls, and each game owns its mixer and font metrics. The fault test pairs FaultyIn, which
 * throws in one chosen step, with a Recorder whose journal shows that the rest went on. The state
 * test brings a component to a given state through ordinary scene calls and then asks for a
 * refused move.
 */
namespace Hearthwick.Platform.Tests.Scenes;

/// <summary>The one step loop that survives a fault in any step, and the life that only moves forward.</summary>
public class ComponentLifeTests
{
    [Theory]
    [InlineData("creation")]
    [InlineData("enable")]
    [InlineData("start")]
    [InlineData("physics")]
    [InlineData("per-frame")]
    [InlineData("interface drawing")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_fault_in_any_step_is_logged_with_the_steps_name_and_the_others_go_on(string step)
    {
        var journal = new List<string>();
        // The game is built by hand so that ContinueAfterFaults is already set when Start runs the
        // creation, enable and start steps, three of the cases here.
        var game = new Game(new GameConfig
        {
            ContinueAfterFaults = true,
            Scenes = [new LambdaSceneSetup("Test", scene =>
            {
                scene.Create("Broken").With<FaultyIn>(f => f.Step = step);
                scene.Create("Fine").With<Recorder>(r => r.Journal = journal);
            })],
        });
        game.Start();
        game.RunFrames(3);
        // Destroy only takes effect at the end of a frame, so one more frame is needed to reach
        // the disable and destroy cases.
        game.Scene.Destroy(game.Scene.Find("Broken")!);
        game.RunFrames(1);

        Assert.Equal(1, game.Faults);
        Assert.Contains($"Broken (FaultyIn) failed in its {step} step: InvalidOperationException: no {step}", game.Log.Lines);
        // Distinct keeps the order of first appearance. Physics stands last because no physics
        // step reaches the component before its first update and interface drawing. Disable and
        // destroy are absent since "Fine" is never removed.
        Assert.Equal(["Fine:create", "Fine:enable", "Fine:start", "Fine:update", "Fine:interface", "Fine:physics"], journal.Distinct());
        // Three frames before the destroy and one after it make four updates.
        Assert.Equal(4, journal.Count(line => line == "Fine:update"));
    }

    /// <summary>
    /// The pairs cover a step back, a move to the same state, and leaving the destroyed state,
    /// which is final.
    /// </summary>
    [Theory]
    [InlineData(ComponentState.New, ComponentState.Started)]
    [InlineData(ComponentState.Created, ComponentState.New)]
    [InlineData(ComponentState.Created, ComponentState.Created)]
    [InlineData(ComponentState.Started, ComponentState.Created)]
    [InlineData(ComponentState.Started, ComponentState.New)]
    [InlineData(ComponentState.Destroyed, ComponentState.Started)]
    [InlineData(ComponentState.Destroyed, ComponentState.Destroyed)]
    internal void A_move_the_life_does_not_allow_is_refused_with_a_log_line_and_the_state_stays(ComponentState from, ComponentState to)
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Waiting").With<Recorder>().SetActive(false);
            scene.Create("Live").With<Recorder>();
        });
        // The loaded scene's live components have started; the waiting one is new until it shows, then created until its frame.
        var waiting = game.Scene.FindIncludingInactive("Waiting")!;
        var component = from is ComponentState.New or ComponentState.Created ? waiting.GetComponent<Recorder>()! : game.Scene.Find("Live")!.GetComponent<Recorder>()!;
        // Activation runs create and enable at once but leaves the start to the next frame. No
        // frame runs here, so the component is still Created when it is checked.
        if (from == ComponentState.Created)
            waiting.SetActive(true);
        // The component was fetched beforehand, because a destroyed object can no longer be found
        // in the scene.
        if (from == ComponentState.Destroyed)
        {
            game.Scene.Destroy(component.Owner);
            game.RunFrames(1);
        }

        Assert.Equal(from, component.State);
        // A refused move returns false and does not throw, so a caller learns of it from the
        // result or the log.
        Assert.False(component.MoveTo(to));
        Assert.Equal(from, component.State);
        Assert.Contains($"{component} cannot go from {from} to {to}; it stays {from}.", game.Log.Lines);
    }

    [Fact]
    public void A_game_becomes_current_when_it_starts_steps_or_is_made_current_and_not_when_it_is_made()
    {
        var first = TestGames.WithScene(_ => { });
        var second = new Game(new GameConfig { Scenes = [new LambdaSceneSetup("Other", _ => { })] });
        // The first game was started by the helper and is current; constructing the second does
        // not change that.
        Assert.Same(first, Game.Current);

        second.Start();
        Assert.Same(second, Game.Current);
        first.Step(1f / 60f);
        Assert.Same(first, Game.Current);
        second.MakeCurrent();
        Assert.Same(second, Game.Current);
    }

    [Fact]
    public void Each_game_has_its_own_mixer_and_font_metrics_and_no_metrics_means_fixed_width_letters()
    {
        var first = TestGames.WithScene(_ => { });
        var second = TestGames.WithScene(_ => { });
        Assert.Same(first.Audio, first.Audio);
        Assert.NotSame(first.Audio, second.Audio);
        Assert.IsType<FixedWidthFontMetrics>(first.FontMetrics);

        // Same type as the default, so only a comparison by reference can tell that the set
        // instance is the one in use.
        var wide = new FixedWidthFontMetrics();
        first.FontMetrics = wide;
        Assert.Same(wide, first.FontMetrics);
        Assert.NotSame(wide, second.FontMetrics);
        // Setting null does not leave the property null: reading it gives fixed-width metrics
        // again.
        first.FontMetrics = null!;
        Assert.IsType<FixedWidthFontMetrics>(first.FontMetrics);
    }

    private sealed class FaultyIn : Component
    {
        /// <summary>
        /// Must match one of the names passed to Fail below, which are also the names the game
        /// writes in its log.
        /// </summary>
        public string Step = "";

        protected override void OnCreate() => Fail("creation");

        protected override void OnEnable() => Fail("enable");

        protected override void OnStart() => Fail("start");

        protected override void OnPhysicsStep() => Fail("physics");

        protected override void OnUpdate() => Fail("per-frame");

        protected override void OnInterface(ImmediateGui gui) => Fail("interface drawing");

        protected override void OnDisable() => Fail("disable");

        protected override void OnDestroy() => Fail("destroy");

        // Once is enough to show the fault is caught; the later frames show the others go on.
        private void Fail(string step)
        {
            if (step != Step || Thrown)
                return;
            // Set before the throw, since nothing after it runs. Otherwise the per-frame case
            // would fault in every frame and the count would not be 1.
            Thrown = true;
            throw new InvalidOperationException("no " + step);
        }

        private bool Thrown { get; set; }
    }
}
