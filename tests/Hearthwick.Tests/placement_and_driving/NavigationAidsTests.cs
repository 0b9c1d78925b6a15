using System.Numerics;
using Hearthwick.Platform;
using Hearthwick.Tests.Driver;

namespace Hearthwick.Tests.PlacementAndDriving;

/// <summary>The path arrow, the goal marker and the radar sweep, each in a small room that shows what it does.</summary>
public sealed class NavigationAidsTests
{
    private static GameDriver Room(Action<Scene> build)
    {
        var game = new GameDriver(scenes: [new LambdaSceneSetup("AidRoom", build)]).Start("AidRoom");
        game.Frames(2);
        return game;
    }

    [Theory]
    // No wall: straight at the target. A wall across the way, open at +z: towards the wall's end first.
    [InlineData(false)]
    [InlineData(true)]
    public void The_path_arrow_points_level_along_the_first_leg_of_the_walk_round_a_wall(bool wall)
    {
        var game = Room(scene =>
        {
            var floor = scene.Create("Floor").With<NavigationSurface>(n =>
            {
                n.Floors.Add(NavFloor.Rectangle(-5f, -5f, 5f, 5f));
                if (wall)
                    n.Obstacles.Add(NavObstacle.Box(new Vector3(0f, 1f, -1.5f), new Vector3(0.4f, 2f, 7f)));
            });
            var target = scene.Create("Target").At(3f, 0f, 0f);
            scene.Create("PathArrow").At(-3f, 1.6f, 0f).With<DirectionArrow>(d => d.target = target.Transform);
        });
        game.Wait(0.1f);

        var arrow = game.Object("PathArrow").Transform;
        var forward = arrow.Forward;
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(1.6f, arrow.Position.Y, 4);
        if (!wall)
        {
            Assert.Equal(1f, forward.X, 3);
            return;
        }

        // The wall's end is at z = 2, grown by the walker's margin: the first leg heads up and right to it.
        var corner = game.Scene.FindObjectOfType<DirectionArrow>()!.curPath!.Corners[1];
        Assert.InRange(corner.Z, 2f, 3f);
        Assert.InRange(MathF.Abs(corner.X), 0f, 0.7f);
        var toCorner = Vector3.Normalize(new Vector3(corner.X + 3f, 0f, corner.Z));
        Assert.True(Vector3.Dot(forward, toCorner) > 0.999f, $"points {forward}, corner {corner}");
        game.ExpectLogged("path is NavPath(corners=0)");
    }

    [Fact]
    public void With_no_walkable_floor_under_it_the_arrow_keeps_its_last_direction()
    {
        var game = Room(scene =>
        {
            scene.Create("Floor").With<NavigationSurface>(n => n.Floors.Add(NavFloor.Rectangle(-5f, -5f, 5f, 5f)));
            var target = scene.Create("Target").At(30f, 0f, 0f);
            scene.Create("PathArrow").At(-3f, 1.6f, 0f).Turned(0f, 40f, 0f).With<DirectionArrow>(d => d.target = target.Transform);
        });
        game.Wait(0.1f);

        Assert.Equal(40f, game.Object("PathArrow").Transform.EulerAngles.Y, 3);
    }

    [Theory]
    // In front and on screen: on its screen point. In front but far to the side: off the screen with it.
    // Behind the camera, to the left or the right: at that edge of the screen, never mirrored to the other side.
    [InlineData(1f, 0.5f, 6f, "at")]
    [InlineData(-30f, 0f, 4f, "at")]
    [InlineData(-3f, 0f, -5f, "left")]
    [InlineData(3f, 0f, -5f, "right")]
    [InlineData(0f, 0f, -5f, "edge")]
    public void The_goal_marker_stands_over_the_goal_or_waits_at_the_edge_on_its_side(float x, float y, float z, string where)
    {
        var game = Room(scene =>
        {
            scene.Create("Main Camera").Tagged(Camera.MainCameraTag).At(0f, 0f, 0f).With<Camera>();
            var marker = new UiKit(scene).Picture("GoalMarker", null, new Vector2(60f, 80f), default, null, Color.White, Anchors.BottomLeft);
            scene.Create("GoalPoint").At(x, y, z).With<ClampArrow>(c => c.arrow = marker.GetComponent<Image>()!);
        });

        var camera = game.Scene.MainCamera!;
        var pivot = game.Object("GoalMarker").Rect!.ScreenPivot;
        var margin = ClampArrow.EdgeMargin * game.Scene.Interface.Scale;
        switch (where)
        {
            case "at":
                var expected = camera.WorldToScreenPoint(new Vector3(x, y, z));
                Assert.Equal(expected.X, pivot.X, 2);
                Assert.Equal(expected.Y, pivot.Y, 2);
                break;
            case "left":
                Assert.Equal(margin, pivot.X, 2);
                break;
            case "right":
                Assert.Equal(1280f - margin, pivot.X, 2);
                break;
            default:
                Assert.Equal(640f, pivot.X, 2);
                Assert.Equal(margin, pivot.Y, 2);
                break;
        }
    }

    [Fact]
    public void The_radar_sweep_turns_2_degrees_clockwise_a_frame_whatever_the_frame_time_and_while_paused()
    {
        var game = Room(scene =>
        {
            var sweep = scene.CreateInterface("RadarSweep");
            sweep.AddComponent<Radar>();
        });
        var sweep = game.Object("RadarSweep").Transform;
        var before = sweep.LocalEulerAngles.Z;

        game.Game.Step(1f / 120f);
        game.Game.Step(1f / 20f);
        game.Game.Time.Scale = 0f;
        game.Game.Step(1f / 60f);

        var turned = ((before - sweep.LocalEulerAngles.Z) + 360f) % 360f;
        Assert.Equal(6f, turned, 3);
    }

    [Theory]
    // Near: over its place. Far ahead, or far to the side of a turned map: on the map's edge towards it.
    [InlineData(2f, 3f, 0f, 2f, 3f)]
    [InlineData(0f, 20f, 0f, 0f, 5.4f)]
    [InlineData(20f, 10f, 90f, 5.4f, 2.7f)]
    public void The_gates_dot_on_the_corner_map_waits_on_the_maps_edge_when_the_gate_is_beyond_it(float gateX, float gateZ, float mapYaw, float dotX, float dotZ)
    {
        var game = Room(scene =>
        {
            var rig = scene.Create("MapRig").At(0f, 15f, 0f).Turned(0f, mapYaw, 0f);
            var gate = scene.Create("Gate").At(gateX, 0f, gateZ);
            scene.Create("MapGate", gate).With<MapEdgePin>(p => (p.place, p.mapRig, p.reach) = (gate.Transform, rig.Transform, 5.4f));
        });

        var dot = game.Object("MapGate").Transform.Position;
        Assert.Equal(dotX, dot.X, 3);
        Assert.Equal(dotZ, dot.Z, 3);
        Assert.Equal(0.4f, dot.Y, 3);
    }
}
