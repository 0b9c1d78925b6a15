/*
 * Pins down the order in which a scene's components receive their steps, and when scene-wide
 * changes take hold. Most tests give Recorder components one shared journal, clear it once the
 * part that does not matter is over, and compare the lines that follow. Activation acts at once,
 * starts wait for the load or the next frame, and destroying or loading waits for the end of the
 * frame. The rest cover finding by name and tag, messages, the time scale and faults.
 */
namespace Hearthwick.Platform.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void A_loaded_scene_creates_enables_and_starts_in_build_order_before_its_first_frame()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("A").With<Recorder>(r => r.Journal = journal);
            scene.Create("B").With<Recorder>(r => r.Journal = journal);
        });
        // Create and enable run together for each object, while starts form a second pass: B is
        // already enabled when A starts, so a start may rely on objects built later.
        Assert.Equal(["A:create", "A:enable", "B:create", "B:enable", "A:start", "B:start"], journal);

        journal.Clear();
        game.Step(1f / 60f);
        Assert.Equal(["A:update", "B:update", "A:interface", "B:interface"], journal);
    }

    [Fact]
    public void A_frame_runs_physics_then_update_then_interface_and_physics_waits_for_the_start()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene => scene.Create("A").Inactive().With<Recorder>(r => r.Journal = journal));
        game.Scene.FindIncludingInactive("A")!.SetActive(true);
        // Drops the create and enable lines that activation has just written.
        journal.Clear();
        // Physics comes first in a frame, before pending starts, so a component that is not
        // started yet misses it here. In the next frame it is started and its physics line leads.
        game.Step(0.025f);
        Assert.Equal(["A:start", "A:update", "A:interface"], journal);

        journal.Clear();
        game.Step(0.02f);
        Assert.Equal(["A:physics", "A:update", "A:interface"], journal);
    }

    [Fact]
    public void What_the_starts_of_a_loaded_scene_show_starts_before_its_first_frame_too()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            // Built before its opener, so a single pass over the starts would already have gone by
            // it. It must still start during the load, as no frame is run here.
            var later = scene.Create("Later").Inactive().With<Recorder>(r => r.Journal = journal);
            scene.Create("Opener").With<Opener>(o => o.Target = later);
        });
        Assert.Equal(["Later:create", "Later:enable", "Later:start"], journal);
    }

    [Fact]
    public void A_component_on_an_inactive_object_waits_for_its_first_activation()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene => scene.Create("Hidden").Inactive().With<Recorder>(r => r.Journal = journal));
        game.RunFrames(3);
        // Even the creation step is held back while the object is inactive.
        Assert.Empty(journal);

        game.Scene.FindIncludingInactive("Hidden")!.SetActive(true);
        Assert.Equal(["Hidden:create", "Hidden:enable"], journal);
        game.Step(1f / 60f);
        // Create and enable took places 0 and 1 at activation, so the start is the first line the
        // frame adds.
        Assert.Equal("Hidden:start", journal[2]);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_start()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var game = TestGames.WithScene(scene =>
        {
            parent = scene.Create("P");
            scene.Create("C", parent).With<Recorder>(r => r.Journal = journal);
        });
        game.Step(1f / 60f);
        journal.Clear();

        // Disable and enable are written by the SetActive calls themselves. The frame between them
        // adds nothing, and the one after goes straight to update with no new start.
        parent!.SetActive(false);
        game.Step(1f / 60f);
        parent.SetActive(true);
        game.Step(1f / 60f);
        // Physics lines are left out so that the result does not depend on which frame a physics
        // step falls in.
        Assert.Equal(["C:disable", "C:enable", "C:update", "C:interface"], journal.Where(s => !s.EndsWith(":physics", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_deactivated_before_its_start_starts_once_when_it_comes_back()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene => scene.Create("Shy").Inactive().With<Recorder>(r => r.Journal = journal));
        var shy = game.Scene.FindIncludingInactive("Shy")!;
        shy.SetActive(true);
        // Takes the object out again while its start is still pending; the frames that follow must
        // not run that start.
        shy.SetActive(false);
        game.RunFrames(3);
        Assert.DoesNotContain("Shy:start", journal);

        // A component waiting for its start must cost no memory per frame. The three frames above
        // have already run the same path, so one-time allocations are behind us, and the count
        // covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.RunFrames(3);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        shy.SetActive(true);
        game.RunFrames(3);
        Assert.Single(journal, line => line == "Shy:start");
    }

    [Fact]
    public void Loading_a_scene_destroys_every_old_object_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(
            scene => scene.Create("Old").With<Recorder>(r => r.Journal = journal),
            new LambdaSceneSetup("Next", scene => scene.Create("New").With<Recorder>(r => r.Journal = journal)));
        var oldObject = game.Scene.Find("Old")!;
        journal.Clear();

        game.LoadScene("Next");
        // LoadScene only records the request; the current scene stays until the frame ends.
        Assert.Equal("Test", game.Scene.Name);
        game.Step(1f / 60f);
        // The old object gets its full frame and is then disabled and destroyed before anything
        // new is created. The new scene starts within the same step, but its first update belongs
        // to the next one.
        Assert.Equal(["Old:update", "Old:interface", "Old:disable", "Old:destroy", "New:create", "New:enable", "New:start"], journal);
        Assert.Equal("Next", game.Scene.Name);
        Assert.Equal(1, game.Scene.BuildIndex);
        Assert.True(oldObject.IsDestroyed);
        Assert.Null(game.Scene.Find("Old"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("NoSuchScene")]
    public void An_unknown_scene_name_is_a_log_line_and_the_scene_stays(string name)
    {
        var game = TestGames.WithScene(scene => scene.Create("Stays"));
        game.LoadScene(name);
        game.Step(1f / 60f);
        Assert.Equal("Test", game.Scene.Name);
        Assert.NotNull(game.Scene.Find("Stays"));
        // The log line quotes the name that was asked for, which holds for an empty name as well.
        Assert.Contains(game.Log.Lines, line => line.Contains($"'{name}'", StringComparison.Ordinal));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_runs_disable_then_destroy()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene => scene.Create("Doomed").With<Recorder>(r => r.Journal = journal));
        game.Step(1f / 60f);
        var doomed = game.Scene.Find("Doomed")!;
        journal.Clear();

        game.Scene.Destroy(doomed);
        // The object lives through the coming frame, so it still gets its update and interface
        // drawing before disable and destroy.
        Assert.False(doomed.IsDestroyed);
        game.Step(1f / 60f);
        Assert.Equal(["Doomed:update", "Doomed:interface", "Doomed:disable", "Doomed:destroy"], journal.Where(s => !s.EndsWith(":physics", StringComparison.Ordinal)));
        Assert.True(doomed.IsDestroyed);
        Assert.DoesNotContain(doomed, game.Scene.Objects);
    }

    [Fact]
    public void Find_searches_active_objects_and_tags_compare_exactly()
    {
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Dog").Tagged("Player");
            // Differs from the dog's tag only in case, so a comparison that ignored case would
            // find the dog twice.
            scene.Create("Car").Tagged("player");
            scene.Create("Ghost").Inactive();
        });
        Assert.Equal("Dog", game.Scene.FindWithTag("Player")!.Name);
        Assert.Equal("Car", game.Scene.FindWithTag("player")!.Name);
        Assert.Null(game.Scene.Find("Ghost"));
        Assert.NotNull(game.Scene.FindIncludingInactive("Ghost"));
    }

    [Fact]
    public void A_message_reaches_every_component_that_has_the_operation_and_needs_no_receiver()
    {
        var game = TestGames.WithScene(scene => scene.Create("Car").With<Counter>().With<Counter>());
        var car = game.Scene.Find("Car")!;
        // Looks for the operation by name on each component: both counters go up by one. A name
        // that nobody has is passed over without a throw.
        car.SendMessage("Bump");
        car.SendMessage("NobodyListens");
        Assert.All(car.GetComponents<Counter>(), c => Assert.Equal(1, c.Count));
    }

    [Fact]
    public void The_time_scale_is_kept_across_a_scene_load()
    {
        var game = TestGames.WithScene(_ => { }, new LambdaSceneSetup("Next", _ => { }));
        game.Time.Scale = 0f;
        game.LoadScene("Next");
        game.Step(1f / 60f);
        Assert.Equal(0f, game.Time.Scale);
        // The step ran with a scale of 0, so no scene time has passed in the new scene.
        Assert.Equal(0f, game.Time.SceneTime);
    }

    [Fact]
    public void A_faulty_component_is_logged_and_the_others_go_on_when_the_game_survives_faults()
    {
        var journal = new List<string>();
        var game = TestGames.WithScene(scene =>
        {
            scene.Create("Broken").With<Faulty>();
            scene.Create("Fine").With<Recorder>(r => r.Journal = journal);
        });
        // Can be set after loading because Faulty throws only in its update, which has not run
        // yet.
        game.ContinueAfterFaults = true;
        game.RunFrames(3);
        Assert.Equal(3, journal.Count(line => line == "Fine:update"));
        // Faulty throws in each update and is not switched off after the first fault, so three
        // frames give three faults.
        Assert.Equal(3, game.Faults);
        Assert.Contains("Broken (Faulty) failed in its per-frame step: InvalidOperationException: the dog ate it", game.Log.Lines);

        game.ContinueAfterFaults = false;
        // Without the setting the component's own exception comes out of Step to the caller.
        Assert.Throws<InvalidOperationException>(() => game.Step(1f / 60f));
    }

    private sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("the dog ate it");
    }

    private sealed class Counter : Component
    {
        public int Count;

        public void Bump() => Count++;
    }
}
