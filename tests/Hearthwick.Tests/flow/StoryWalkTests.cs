/*
 * Plays the story scene in a driven game and checks where the mother ends up, which scene follows
 * and what is stored. A test opens a level with Story, deals with the opening conversation and
 * then walks her by key, floor tap, pilot or script. The conversation has to go first, since it
 * holds her in place while it shows. The chosen level and the progress travel through the
 * preference store, so a test that reads progress back or plays twice makes its own store and
 * hands it in. Positions are compared before and after a move, with small tolerances where walls
 * or the camera arm leave some play.
 */
using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Flow;

/// <summary>The story levels of the gameplay scene, walked by keys, floor taps and walkto the way a player walks them.</summary>
public sealed class StoryWalkTests
{
    /// <summary>
    /// Passing the same store to two calls gives two games in a row for one player: the second
    /// finds whatever the first one saved.
    /// </summary>
    private static GameDriver Story(int level, MemoryPreferenceStore? prefs = null)
    {
        prefs ??= new MemoryPreferenceStore();
        // The level index has to be in the store before the game starts, because the scene picks
        // its story from it.
        prefs.SetInt("SelectedLevelIndex", level);
        var game = new GameDriver(prefs).Start("GamePlayScene");
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Builds the progress of a player who has only the first level open: lockLevel0 is 0 and the
    /// later locks are 1. A win on level 6 then shows as lockLevel7 turning from 1 to 0.
    /// </summary>
    private static MemoryPreferenceStore FreshMenuPrefs()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("maximumLevelIndex", LevelTable.Levels.Count);
        prefs.SetInt("lockLevel0", 0);
        for (var i = 1; i < LevelTable.Levels.Count; i++)
            prefs.SetInt("lockLevel" + i, 1);
        return prefs;
    }

    /// <summary>
    /// Vector3 is a value type, so a position kept before a walk still holds the old place when it
    /// is compared afterwards.
    /// </summary>
    private static Vector3 MotherAt(GameDriver game) => game.Object("Mother").Transform.Position;

    [Fact]
    public void A_story_opens_on_its_conversation_and_the_arrows_appear_when_it_ends()
    {
        var game = Story(0);

        game.ExpectActive("ConversationUI");
        Assert.Equal(LevelTable.Levels[0].Conversation[0], game.Object("Line1").GetComponent<Label>()!.Text);
        game.ExpectActive("Portrait1");
        game.ExpectInactive("PathArrow");
        game.ExpectInactive("GoalMarker");

        game.Click("NextLine");
        Assert.Equal(LevelTable.Levels[0].Conversation[1], game.Object("Line2").GetComponent<Label>()!.Text);
        game.ExpectActive("Portrait2");
        game.Click("NextLine").Click("NextLine").Click("NextLine");

        game.ExpectInactive("ConversationUI");
        game.ExpectActive("PathArrow");
        game.ExpectActive("GoalMarker");
        Assert.Equal(StoryDialogue.HintText, game.Object("HintLabel").GetComponent<Label>()!.Text);
        // The hint comes up as the talk ends and has to be gone 2.1 seconds later.
        game.Wait(2.1f);
        game.ExpectInactive("Hint");
    }

    /// <summary>
    /// Levels 3 and 6 have no row here: the gate of level 3 depends on a stored flag and that of
    /// level 6 ends the story with a win, so they have tests of their own.
    /// </summary>
    [Theory]
    [InlineData(0, "HiddenToys")]
    [InlineData(1, "DogFeeding")]
    [InlineData(2, "PhotoJigsaw")]
    [InlineData(4, "TidyUp")]
    [InlineData(5, "ToyRace")]
    [InlineData(7, "SchoolRun")]
    [InlineData(8, "KitchenSearch")]
    [InlineData(9, "Lullaby")]
    public void Every_storys_gate_leads_into_its_game(int level, string gameScene)
    {
        var game = Story(level);
        game.Click("SkipDialogue");

        game.Pilot.WalkTo("Gate");
        // The panel and the log line are checked as soon as the walk returns, while the load is
        // still under way; the new scene then has 1.3 seconds to arrive.
        game.ExpectActive("TransitionPanel");
        game.ExpectLogged("loadingScene " + gameScene);

        game.ExpectScene(gameScene, 1.3f);
        // Walking into a game is not yet a win, unlike the last gate of level 6, so the streak
        // stays at 0.
        Assert.Equal(0, game.Prefs.GetInt("WinStreak", 0));
    }

    [Fact]
    public void Level_3s_gate_goes_to_the_musical_tutorial_the_first_time_and_to_the_lullaby_after()
    {
        // Both games share this store; with a fresh one the second visit would count as a first
        // visit and open the tutorial again.
        var prefs = new MemoryPreferenceStore();
        var game = Story(3, prefs);
        game.Click("SkipDialogue");
        game.Pilot.WalkTo("Gate");
        game.ExpectScene("MusicalTutorial", 1.5f);
        // The fallback is 1, so the check passes only if a 0 was really written, not if the key is
        // missing.
        Assert.Equal(0, prefs.GetInt("showMusicalTutorial", 1));

        var again = Story(3, prefs);
        again.Click("SkipDialogue");
        again.Pilot.WalkTo("Gate");
        again.ExpectScene("Lullaby", 1.5f);
    }

    [Fact]
    public void Something_that_is_not_the_player_entering_a_gate_changes_nothing()
    {
        var game = Story(0);
        var gate = game.Object("Gate").Transform.Position;
        // The ball is kinematic and free of gravity, so it stays where the test puts it, and it
        // lacks the Player tag that the bodies in the gate tests below carry.
        var ball = game.Scene.Create("RollingBall").At(gate.X, 0.5f, gate.Z + 3f)
            .With<Rigidbody>(b => (b.IsKinematic, b.UseGravity) = (true, false))
            .With<SphereCollider>(s => s.Radius = 0.3f);
        // Two frames with the ball 3 units away make the move below an entry into the gate, not a
        // start inside it.
        game.Frames(2);

        ball.Transform.Position = new Vector3(gate.X, 0.5f, gate.Z);
        game.Wait(2f);

        Assert.Equal("GamePlayScene", game.SceneName);
        game.ExpectInactive("TransitionPanel");
        Assert.DoesNotContain(game.Log, line => line.StartsWith("loadingScene", StringComparison.Ordinal));
    }

    [Fact]
    public void The_garden_stroll_talks_on_the_path_and_its_last_gate_records_one_win_and_shows_the_win_panel()
    {
        var prefs = FreshMenuPrefs();
        var game = Story(6, prefs);
        game.Click("SkipDialogue");

        game.Pilot.WalkTo("RoseTalk");
        game.ExpectActive("ConversationUI");
        Assert.Equal(GardenWalkPlace.RoseTalk[0], game.Object("Line1").GetComponent<Label>()!.Text);
        // Half way down the long path the camera has come along, close behind her.
        var (mother, camera) = (game.Object("Mother").Transform.Position, game.Scene.MainCamera!.Transform.Position);
        Assert.InRange(Vector2.Distance(new Vector2(mother.X, mother.Z), new Vector2(camera.X, camera.Z)), 1f, 5f);
        // WalkTo answers false while the talk is up, so even a direct order to walk is refused.
        Assert.False(game.Pilot.Game.Scene.FindObjectOfType<ThirdPersonCharacter>()!.WalkTo(game.Object("Gate").Transform.Position));
        game.Click("SkipDialogue");

        game.Pilot.WalkTo("Gate");
        // A second player collider in the gate, in the same frame and after it: the gate has acted already.
        var gate = game.Object("Gate").Transform.Position;
        game.Scene.Create("SecondPlayer").Tagged("Player").At(gate.X, 0.5f, gate.Z)
            .With<Rigidbody>(b => (b.IsKinematic, b.UseGravity) = (true, false))
            .With<SphereCollider>(s => s.Radius = 0.3f);
        game.ExpectScene("GamePlayEnd", 1.5f);
        game.Frames(1);

        // The gate now has two player bodies in it, so a gate that acted once per body would leave
        // 2 here.
        Assert.Equal(1, prefs.GetInt("WinStreak", 0));
        Assert.Equal(1, prefs.GetInt("Win", 0));
        // Read with fallback 1, so only an unlock that was stored gives 0.
        Assert.Equal(0, prefs.GetInt("lockLevel7", 1));
        Assert.Equal(1, game.LogCount("streak = 1"));
        Assert.Single(game.Analytics.Events, e => e.Status == ProgressionStatus.Complete);
        game.ExpectActive("WinPanel");
    }

    [Fact]
    public void Two_player_bodies_entering_a_gate_in_the_same_frame_record_one_win()
    {
        var prefs = FreshMenuPrefs();
        var game = Story(6, prefs);
        game.Click("SkipDialogue");
        var gate = game.Object("Gate").Transform.Position;
        // The bodies sit 0.3 to either side of the gate's middle with radius 0.2, spanning -0.5 to
        // -0.1 and 0.1 to 0.5, so they do not touch each other. They wait 4 units off until both
        // are moved in together.
        var bodies = new[] { -0.3f, 0.3f }.Select(dx => game.Scene.Create("Visitor").Tagged("Player").At(gate.X + dx, 0.5f, gate.Z + 4f)
            .With<Rigidbody>(b => (b.IsKinematic, b.UseGravity) = (true, false))
            .With<SphereCollider>(s => s.Radius = 0.2f)).ToArray();
        game.Frames(2);

        foreach (var body in bodies)
            body.Transform.Position = new Vector3(body.Transform.Position.X, 0.5f, gate.Z);
        game.Wait(0.5f);

        // Here neither body comes first: both enter between the same two frames, and the win and
        // the load must still happen once.
        Assert.Equal(1, prefs.GetInt("WinStreak", 0));
        Assert.Equal(1, game.LogCount("loadingScene GamePlayEnd"));
        game.ExpectScene("GamePlayEnd", 1.5f);
    }

    [Fact]
    public void While_the_conversation_shows_keys_and_floor_taps_leave_the_mother_where_she_is()
    {
        var game = Story(0);
        var start = MotherAt(game);

        game.Key(Key.W, 1f).Tap(640f, 300f).Wait(1f);

        // Exact equality is meant: even a tiny step under the conversation would fail.
        Assert.Equal(start, MotherAt(game));
        game.ExpectActive("ConversationUI");
    }

    [Fact]
    public void Keys_walk_the_mother_the_way_the_camera_looks()
    {
        var game = Story(0);
        game.Click("SkipDialogue").Wait(1f);
        var start = MotherAt(game);
        var camera = game.Scene.MainCamera!.Transform.Forward;
        // The camera looks down at an angle, so its height part is dropped and the rest brought
        // back to length 1. The dot product below is then the cosine of the angle between walk and
        // view, and 0.95 allows about 18 degrees.
        var ahead = Vector3.Normalize(new Vector3(camera.X, 0f, camera.Z));

        game.Key(Key.Up, 0.5f);

        var moved = MotherAt(game) - start;
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), ahead) > 0.95f, $"moved {moved}, camera ahead {ahead}");
    }

    /// <summary>
    /// The yaw turns the view so that W drives her at the wall: 180 heads for negative z, 270 for
    /// negative x, 0 for positive z, and 235 for negative x and z at once. The edge is the wall's
    /// place on the named axis, and a last value other than 0 asks for a slide along z.
    /// </summary>
    [Theory]
    // Into the back wall past the sofa, into the left wall, off the room's open front, and slantwise into the left wall.
    [InlineData(180f, 'z', -2.6f, 0f)]
    [InlineData(270f, 'x', -4.1f, 0f)]
    [InlineData(0f, 'z', 3.9f, 0f)]
    [InlineData(235f, 'x', -4.1f, -1f)]
    public void Walking_into_a_wall_stops_her_on_the_floor_or_slides_her_along_it(float viewYaw, char axis, float edge, float slidesAlongZ)
    {
        var game = Story(0);
        game.Click("SkipDialogue").Wait(1f);
        game.Object("CameraPivot").Transform.LocalEulerAngles = new Vector3(0f, viewYaw, 0f);
        var start = MotherAt(game);

        // The key is held down by hand so that her place can be read twice while she still pushes.
        // Equal places half a second apart show that she rests there and does not creep or shake.
        game.Pilot.Game.Input.SetKey(Key.W, true);
        game.Wait(5f);
        var stopped = MotherAt(game);
        game.Wait(0.5f);
        game.Pilot.Game.Input.SetKey(Key.W, false);
        game.Frames(1);

        Assert.Equal(stopped, MotherAt(game));
        Assert.True(game.Scene.Navigation!.IsWalkable(stopped), $"off the grid at {stopped}");
        Assert.Equal(0f, stopped.Y);
        var along = axis == 'x' ? stopped.X : stopped.Z;
        // Accepts a stop on the room's side of the edge, as furniture may hold her early, or less
        // than 0.6 from it. The next check is stricter outwards: for edge -2.6 she may be at -2.9
        // but not at -3.0.
        Assert.True(MathF.Abs(along - edge) < 0.6f || (edge < 0 ? along > edge : along < edge), $"stopped at {stopped}");
        Assert.True(edge < 0 ? along >= edge - 0.35f : along <= edge + 0.35f, $"through the wall at {stopped}");
        if (slidesAlongZ != 0f)
            Assert.True(stopped.Z < start.Z - 1f, $"did not slide along the wall: {start} to {stopped}");
    }

    [Fact]
    public void A_floor_tap_walks_her_there_round_the_furniture_and_a_drag_turns_the_view_instead()
    {
        var game = Story(0);
        game.Click("SkipDialogue").Wait(1f);
        var start = MotherAt(game);
        // Beyond the rug and the daughter, towards the back of the room.
        var spot = new Vector3(0.6f, 0f, -0.9f);
        // The tap point is worked out from the floor spot through the live camera, so the test
        // does not depend on fixed screen numbers.
        var onScreen = game.Scene.MainCamera!.WorldToScreenPoint(spot);

        game.Tap(onScreen.X, onScreen.Y);
        Assert.True(game.Scene.FindObjectOfType<ThirdPersonCharacter>()!.IsWalking);
        game.Wait(6f);
        Assert.True(Vector3.Distance(MotherAt(game), spot) < 0.1f, $"walked to {MotherAt(game)}, not {spot}");

        // A second game from the same opening gives the drag an untouched start, which is why its
        // mother can be compared with the place noted in the first.
        var look = Story(0);
        look.Click("SkipDialogue").Wait(1f);
        var yaw = look.Object("CameraPivot").Transform.LocalEulerAngles.Y;
        look.Drag(640f, 300f, 840f, 300f, 0.4f).Wait(0.5f);
        Assert.Equal(start, MotherAt(look));
        Assert.NotEqual(yaw, look.Object("CameraPivot").Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void A_press_that_begins_on_a_button_or_the_corner_map_neither_walks_nor_turns_the_view()
    {
        var game = Story(0);
        game.Click("SkipDialogue").Wait(1f);
        var start = MotherAt(game);
        var yaw = game.Object("CameraPivot").Transform.LocalEulerAngles.Y;
        var map = game.Pilot.ScreenPointOf("CornerMap");

        // The drag ends well away from the map, so it is the place where a press begins that
        // decides whether it may turn the view.
        game.Tap(map).Drag(map.X, map.Y, map.X + 300f, map.Y - 200f, 0.4f).Wait(0.5f);

        Assert.Equal(start, MotherAt(game));
        Assert.Equal(yaw, game.Object("CameraPivot").Transform.LocalEulerAngles.Y);
    }

    [Fact]
    public void The_establishing_shot_holds_during_the_talk_and_the_rig_takes_the_camera_back_after_it()
    {
        var game = Story(0);
        var camera = game.Scene.MainCamera!.Transform;
        // Read before the establishing shot cuts in, so this is the camera's own place on the rig,
        // against which the return is measured.
        var rigSpot = camera.LocalPosition;

        game.Wait(2.1f);
        Assert.True(Vector3.Distance(game.Object("CameraMarker").Transform.Position, camera.Position) < 1e-4f);
        game.ExpectLogged("set position");

        game.Click("SkipDialogue").Wait(1f);
        AssertOnRig(rigSpot, camera);

        // Skipped before the shot: the shot never cuts in afterwards.
        var quick = Story(0);
        // Three seconds run past the moment at which the shot came in the first game, so a late
        // cut would be caught.
        quick.Click("SkipDialogue").Wait(3f);
        quick.ExpectNotLogged("set position");
        AssertOnRig(rigSpot, quick.Scene.MainCamera!.Transform);
    }

    [Fact]
    public void The_talk_on_the_garden_path_starts_on_the_first_walk_past_the_roses_and_never_again()
    {
        var game = Story(6);
        game.Click("SkipDialogue");
        game.Pilot.WalkTo("RoseTalk");
        game.Click("SkipDialogue");

        // Going back to the start and out again crosses the talk's spot a second time; reaching it
        // must leave the conversation closed.
        game.Pilot.WalkTo("StoryStart");
        game.Pilot.WalkTo("RoseTalk");

        game.ExpectInactive("ConversationUI");
        Assert.Equal("GamePlayScene", game.SceneName);
    }

    [Fact]
    public void A_script_walks_a_story_and_reads_where_the_mother_stands_and_what_is_said()
    {
        var game = Story(0);
        var output = new List<string>();

        var code = game.RunScript(
            "expect-text Line1 \"Good morning, sweetheart! Why the long face?\"\n" +
            "walkto Gate\n",
            output);
        // A script that runs through gives 0. This one gives 3, because the talk is still open
        // when walkto asks her to move, and the output says she was held still.
        Assert.Equal(3, code);
        Assert.Contains(output, line => line.Contains("held still", StringComparison.Ordinal));

        output.Clear();
        // The same game goes on, with the talk still open from the first script, so the skip comes
        // before the walk. The two prints give her place before and after it.
        code = game.RunScript("click SkipDialogue\nprint Mother\nwalkto GateTarget\nprint Mother\nwait 1.2\nexpect-scene HiddenToys\n", output);
        Assert.True(code == 0, string.Join("\n", output));
        var places = output.Where(line => line.StartsWith("object Mother ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, places.Count);
        Assert.StartsWith("object Mother active=true pos=(-1.6,0,3.4)", places[0], StringComparison.Ordinal);
        Assert.NotEqual(places[0], places[1]);
    }

    /// <summary>Behind the pivot at the rig's height, looking the rig's way (the arm may draw in near a wall).</summary>
    private static void AssertOnRig(Vector3 rigSpot, Transform camera)
    {
        Assert.True(camera.Owner.GetComponent<RigCamera>()!.OnRig);
        var local = camera.LocalPosition;
        Assert.Equal(rigSpot.Y, local.Y, 3);
        Assert.Equal(0f, local.X, 3);
        // The ratio compares the present arm with the full one: 1 is full length, a smaller value
        // means drawn in, and the upper bound only leaves room for rounding.
        Assert.InRange(local.Z / rigSpot.Z, RigCamera.ShortestArm, 1.0001f);
        Assert.Equal(StoryRig.CameraPitch, camera.LocalEulerAngles.X, 2);
    }
}
