using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.Scenes;

/// <summary>The story's camera, whichever way the player turns the view, stays in the room and out of the gate's glow.</summary>
public sealed class StoryCameraTests
{
    /// <summary>How far the camera keeps from a wall, metres: its near plane's corners stay in the room.</summary>
    private const float WallClearance = 0.3f;

    /// <summary>The gate's column of light: its radius as it breathes, and its top, metres.</summary>
    private const float GlowRadius = 0.62f;
    private const float GlowTop = 2.5f;

    public static TheoryData<int> Stories => [.. Enumerable.Range(0, LevelTable.Levels.Count)];

    [Theory]
    [MemberData(nameof(Stories))]
    public void The_camera_stays_in_the_room_and_out_of_the_gates_glow_through_the_talk_and_every_turn_of_the_view(int level)
    {
        // The garden has no walls to stay inside; its gates glow all the same.
        var indoors = LevelTable.Levels[level].Room != RoomKind.Garden;
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("SelectedLevelIndex", level);
        var driver = new GameDriver(prefs).Start("GamePlayScene").Frames(2);
        var gate = driver.Object("Gate").Transform.Position;
        var camera = driver.Scene.MainCamera!.Transform;
        var misplaced = new List<string>();
        void Check(string when)
        {
            var at = camera.Position;
            var room = RoomBackdrop.Inside;
            var inRoom = !indoors || at.X > room.Min.X + WallClearance && at.X < room.Max.X - WallClearance
                && at.Z > room.Min.Z + WallClearance && at.Z < room.Max.Z - WallClearance && at.Y < room.Max.Y - WallClearance;
            var inGlow = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(gate.X, gate.Z)) < GlowRadius + WallClearance && at.Y < GlowTop + WallClearance;
            if ((!inRoom || inGlow) && misplaced.Count < 6)
                misplaced.Add($"{when}: {at}{(inGlow ? " in the gate's glow" : "")}");
        }

        // The talk's establishing shot, and the glide back onto the rig after it.
        for (var frame = 0; frame < 240; frame++)
        {
            driver.Frames(1);
            Check("talk");
        }

        driver.Click("SkipDialogue");
        for (var frame = 0; frame < 90; frame++)
        {
            driver.Frames(1);
            Check("back to the rig");
        }

        Sweep(driver, "at the start", Check);
        driver.Pilot.WalkTo("GateTarget");
        Sweep(driver, "before the gate", Check);
        Assert.True(misplaced.Count == 0, string.Join("; ", misplaced));
    }

    /// <summary>Drags across the world, a twelfth of a turn at a time, all the way round.</summary>
    private static void Sweep(GameDriver driver, string where, Action<string> check)
    {
        var pivot = driver.Object("CameraPivot").Transform;
        for (var step = 0; step < 12; step++)
        {
            driver.Drag(500f, 300f, 600f, 300f, 0.3f);
            for (var frame = 0; frame < 30; frame++)
            {
                driver.Frames(1);
                check($"{where}, view {pivot.LocalEulerAngles.Y:0}°");
            }
        }
    }
}
