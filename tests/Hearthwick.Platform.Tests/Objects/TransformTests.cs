/*
 * Pins down the conventions of the transform: Euler angles in degrees that read back between 0 and
 * 360, a positive yaw that swings forward from +Z to +X, and a parent's place, turn and scale
 * carried into its child's world position. The tests read a transform straight after writing it
 * and run no frame between, so the getters must reflect a change at once.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Objects;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 10, 200)]
    [InlineData(0, 270, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var game = TestGames.WithScene(_ => { });
        var t = game.Scene.Create("A").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.EulerAngles, 0.05f);
    }

    [Fact]
    public void A_yaw_of_90_turns_forward_to_the_right()
    {
        var game = TestGames.WithScene(_ => { });
        var t = game.Scene.Create("A").Transform;
        t.Rotate(new Vector3(0, 90, 0));
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
    }

    [Fact]
    public void A_child_follows_its_parent_in_world_space()
    {
        var game = TestGames.WithScene(_ => { });
        var parent = game.Scene.Create("P").At(10, 0, 0).Turned(0, 90, 0);
        var child = game.Scene.Create("C", parent).At(0, 0, 2);
        // The parent's yaw turns the child's local +Z into world +X, so (0, 0, 2) lands at 10 + 2
        // = 12. Setting the world position solves back for the local one, (0, 5, 0), which the
        // parent's scale of 2 then stretches to a height of 10.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        child.Transform.Position = new Vector3(10, 5, 0);
        Near(new Vector3(0, 5, 0), child.Transform.LocalPosition);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(10, 10, 0), child.Transform.Position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target_and_stays_upright()
    {
        var game = TestGames.WithScene(_ => { });
        var t = game.Scene.Create("A").At(1, 0, 1).Transform;
        t.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }
}
