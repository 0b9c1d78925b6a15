/*
 * Checks the test that decides whether a lamp's sphere of reach touches the camera's view.
 */
using System.Numerics;

namespace Hearthwick.Desktop.Tests.Rendering;

public class WorldSpaceTests
{
    // A camera at the origin looking along the game's forward (+z), 60 degrees high, 16:9, 0.1 to 50 m.
    private static readonly Matrix4x4 ProjectionView =
        WorldSpace.Perspective(60f, 16f / 9f, 0.1f, 50f) * WorldSpace.View(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY);

    [Theory]
    [InlineData(0f, 0f, 5f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, -5f, 6f, true)]
    [InlineData(30f, 0f, 5f, 2f, false)]
    [InlineData(30f, 0f, 5f, 30f, true)]
    [InlineData(0f, 0f, 80f, 5f, false)]
    public void A_lamp_counts_as_in_view_when_any_of_its_reach_is(float x, float y, float z, float reach, bool inView)
    {
        // The sphere counts, not its centre: 5 m behind the camera, a reach of 6 still crosses
        // into view. At z 80 a reach of 5 stops at 75, past the far plane at 50.
        Assert.Equal(inView, WorldSpace.SphereInView(ProjectionView, WorldSpace.ToGl(new Vector3(x, y, z)), reach));
    }
}
