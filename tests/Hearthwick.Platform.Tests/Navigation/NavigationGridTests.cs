/*
 * Checks path finding over a grid baked from floors and box obstacles. Each test bakes a small
 * room, asks for a path between two points and inspects the status and corners written into the
 * NavPath it passed in. Bends are checked against the geometry with tolerances in cells and agent
 * radius, since the exact cells chosen are not fixed by the tests. Units are metres, with y up.
 */
using System.Numerics;

namespace Hearthwick.Platform.Tests.Navigation;

public class NavigationGridTests
{
    // A 10 m square room with a thin wall from its south edge up to z = 7 at x = 5: the only way
    // from the west half to the east half is round the wall's north end.
    private static readonly NavFloor Room = NavFloor.Rectangle(0, 0, 10, 10);
    /// <summary>
    /// The middle of the wall's north end face; the wall reaches 0.1 to either side of it.
    /// </summary>
    private static readonly Vector3 WallEnd = new(5, 0, 7);

    /// <summary>
    /// Both forms cover the same ground, x 4.9 to 5.1 and z 0 to 7. The turned one is a box long in
    /// x, rotated by 90 degrees, so it also tests that baking respects yaw.
    /// </summary>
    private static NavigationGrid RoomWithWall(bool turned)
    {
        var wall = turned
            ? NavObstacle.Box(new Vector3(5, 0.5f, 3.5f), new Vector3(7, 1, 0.2f), yawDegrees: 90)
            : NavObstacle.Box(new Vector3(5, 0.5f, 3.5f), new Vector3(0.2f, 1, 7));
        return NavigationGrid.Bake([Room], [wall]);
    }

    private static NavigationGrid OpenRoom() => NavigationGrid.Bake([Room], []);

    /// <summary>
    /// Walks each leg in steps shorter than 2 cm and asks the grid about each point. Corners alone
    /// would not do, as a straight leg between two walkable corners can still cut through an
    /// obstacle. A path with fewer than two corners has no legs and passes unchecked.
    /// </summary>
    private static void EveryLegStaysOnWalkableCells(NavigationGrid grid, NavPath path)
    {
        for (var k = 0; k + 1 < path.CornerCount; k++)
        {
            var a = path.Corners[k];
            var b = path.Corners[k + 1];
            // The added 1 keeps the count above zero, so the division below is valid for a very
            // short leg. A leg of 0.05 gives 2 + 1 = 3 steps, and both ends are sampled.
            var samples = (int)(Vector3.Distance(a, b) / 0.02f) + 1;
            for (var s = 0; s <= samples; s++)
            {
                var p = Vector3.Lerp(a, b, s / (float)samples);
                Assert.True(grid.IsWalkable(p), $"leg {k} of {path} crosses a blocked point at {p}");
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_path_round_a_wall_turns_first_just_past_the_walls_end(bool turnedWall)
    {
        var grid = RoomWithWall(turnedWall);
        var path = new NavPath();
        var from = new Vector3(2, 0, 4);
        var to = new Vector3(8, 0, 4);

        Assert.True(grid.CalculatePath(from, to, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(path.CornerCount >= 3, path.ToString());
        // Exact equality: a start or goal that is already walkable is kept as given, not moved to
        // a cell's centre.
        Assert.Equal(from, path.Corners[0]);
        Assert.Equal(to, path.Corners[^1]);

        var corner1 = path.Corners[1];
        // The closest a walker can turn is half the wall's thickness plus its radius; two cells
        // more allow for the grid's rounding.
        var reach = 0.1f + grid.AgentRadius + 2 * grid.CellSize;
        Assert.True(corner1.Z > WallEnd.Z, $"corner 1 {corner1} is not past the wall's end");
        Assert.True(Vector3.Distance(corner1, WallEnd) <= reach, $"corner 1 {corner1} is {Vector3.Distance(corner1, WallEnd)} m from the wall's end");
        EveryLegStaysOnWalkableCells(grid, path);
    }

    [Fact]
    public void In_open_space_the_path_is_only_its_start_and_goal()
    {
        var grid = OpenRoom();
        var path = new NavPath();
        // The direction is neither along an axis nor on a diagonal, so a route that followed cells
        // would bend. Two corners show that needless bends were removed.
        Assert.True(grid.CalculatePath(new Vector3(1, 0, 1), new Vector3(8.7f, 0, 6.3f), path));
        Assert.Equal([new Vector3(1, 0, 1), new Vector3(8.7f, 0, 6.3f)], path.Corners);
        Assert.Equal("NavPath(corners=2)", path.ToString());
    }

    /// <summary>
    /// A mask of 0 holds no area, so the search fails even though the same route exists for the
    /// other rows.
    /// </summary>
    [Theory]
    [InlineData(NavigationGrid.AllAreas, true)]
    [InlineData(NavigationGrid.WalkableArea, true)]
    [InlineData(0, false)]
    public void A_search_over_an_area_mask_finds_the_path_only_when_the_mask_holds_the_floor(int areaMask, bool found)
    {
        var path = new NavPath();
        Assert.Equal(found, RoomWithWall(turned: false).CalculatePath(new Vector3(2, 0, 4), new Vector3(8, 0, 4), areaMask, path));
        Assert.Equal(found ? NavPathStatus.Complete : NavPathStatus.Invalid, path.Status);
    }

    [Fact]
    public void A_start_and_goal_at_one_point_give_a_single_corner()
    {
        var path = new NavPath();
        // Start and goal being equal counts as success, so callers must not assume a found path
        // has two corners.
        Assert.True(OpenRoom().CalculatePath(new Vector3(3, 0, 3), new Vector3(3, 0, 3), path));
        Assert.Single(path.Corners);
    }

    /// <summary>
    /// In turn: a start west of the room, a goal east of it, a goal far north, and a start 10 m
    /// above the floor.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 5f, 8f, 0f, 5f)]
    [InlineData(2f, 0f, 5f, 12f, 0f, 5f)]
    [InlineData(2f, 0f, 5f, 8f, 0f, 40f)]
    [InlineData(2f, 10f, 5f, 8f, 0f, 5f)]
    public void A_point_off_the_grid_gives_no_path(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var path = new NavPath();
        // Fills the path with a good result first, so the checks below show that a failed search
        // clears old corners and status.
        OpenRoom().CalculatePath(new Vector3(1, 0, 1), new Vector3(2, 0, 2), path);
        Assert.False(OpenRoom().CalculatePath(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
        Assert.Equal("NavPath(corners=0)", path.ToString());
    }

    [Fact]
    public void A_goal_in_a_closed_room_gives_no_path()
    {
        // Four walls meet at their ends around x 5 to 9 and z 6 to 10, leaving floor on both sides
        // of them.
        var walls = new[]
        {
            NavObstacle.Box(new Vector3(7, 1, 6), new Vector3(4, 2, 0.2f)),
            NavObstacle.Box(new Vector3(7, 1, 10), new Vector3(4, 2, 0.2f)),
            NavObstacle.Box(new Vector3(5, 1, 8), new Vector3(0.2f, 2, 4)),
            NavObstacle.Box(new Vector3(9, 1, 8), new Vector3(0.2f, 2, 4)),
        };
        var grid = NavigationGrid.Bake([NavFloor.Rectangle(0, 0, 12, 12)], walls);
        var path = new NavPath();
        // The goal is about 1.9 m from each wall, so it stands on open floor and the search fails
        // for want of a way in.
        Assert.False(grid.CalculatePath(new Vector3(1, 0, 1), new Vector3(7, 0, 8), path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Fact]
    public void A_point_inside_an_obstacles_margin_moves_to_the_nearest_walkable_cell()
    {
        var grid = RoomWithWall(turned: false);
        var path = new NavPath();
        // This is inside the wall itself, 0.05 west of its centre line, so the western side is the
        // nearer one.
        var beside = new Vector3(4.95f, 0, 4);
        Assert.False(grid.IsWalkable(beside));

        Assert.True(grid.CalculatePath(new Vector3(2, 0, 4), beside, path));
        var goal = path.Corners[^1];
        Assert.True(grid.IsWalkable(goal));
        Assert.True(Vector3.Distance(goal, beside) <= grid.SnapDistance);
        // Snapping east would give a goal on the wrong side of the wall, reached by a long way
        // round.
        Assert.True(goal.X < 5, "the goal moved through the wall");
    }

    [Fact]
    public void A_point_deep_inside_a_large_obstacle_gives_no_path()
    {
        var sofa = NavObstacle.Box(new Vector3(5, 0.4f, 5), new Vector3(3, 0.8f, 3));
        var grid = NavigationGrid.Bake([Room], [sofa]);
        var path = new NavPath();
        // The block covers 3.5 to 6.5, so the goal is 1.5 m from its nearest edge, too far to be
        // moved out.
        Assert.False(grid.CalculatePath(new Vector3(1, 0, 1), new Vector3(5, 0, 5), path));
        Assert.Empty(path.Corners);
    }

    /// <summary>
    /// The boxes span 0 to 1, 2.2 to 2.8 and 0 to 0.02 in height: one in the way, one overhead, and
    /// one thin enough to step on.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, true)]
    [InlineData(2.5f, 0.6f, false)]
    [InlineData(0.01f, 0.02f, false)]
    public void Obstacles_block_only_between_the_floor_and_head_height(float centerY, float height, bool blocks)
    {
        var box = NavObstacle.Box(new Vector3(5, centerY, 5), new Vector3(1, height, 1));
        var grid = NavigationGrid.Bake([Room], [box]);
        Assert.Equal(!blocks, grid.IsWalkable(new Vector3(5, 0, 5)));
    }

    [Fact]
    public void Floors_laid_side_by_side_walk_as_one_with_no_seam_between_them()
    {
        var grid = NavigationGrid.Bake([NavFloor.Rectangle(0, 0, 5, 3), NavFloor.Rectangle(5, 0, 10, 3)], []);
        var path = new NavPath();
        Assert.True(grid.CalculatePath(new Vector3(1, 0, 1.5f), new Vector3(9, 0, 1.5f), path));
        Assert.Equal(2, path.CornerCount);
        // The floors meet at x = 5, so if each kept its own edge margin this point would be
        // blocked.
        Assert.True(grid.IsWalkable(new Vector3(5, 0, 1.5f)));
        Assert.False(grid.IsWalkable(new Vector3(5, 0, 0.1f)), "the outer edge keeps the walker's radius");
    }

    [Fact]
    public void Corners_lie_at_the_height_of_the_floor_they_are_on()
    {
        // The top is at 0.25 + 0.25 = 0.5, and the pillar, 0.5 to 2.5, stands on it.
        var stage = NavFloor.Box(new Vector3(5, 0.25f, 5), new Vector3(10, 0.5f, 10));
        var pillar = NavObstacle.Box(new Vector3(5, 1.5f, 5), new Vector3(2, 2, 2));
        var grid = NavigationGrid.Bake([stage], [pillar]);
        var path = new NavPath();
        // The start is 0.7 above the stage and is still accepted, but its corner must come back at
        // floor height.
        Assert.True(grid.CalculatePath(new Vector3(2, 1.2f, 5), new Vector3(8, 0.5f, 5), path));
        Assert.True(path.CornerCount >= 3);
        Assert.All(path.Corners, c => Assert.Equal(0.5f, c.Y));
    }

    [Fact]
    public void A_diagonal_gap_between_two_blocks_is_not_squeezed_through()
    {
        // Two pillars touching at one corner leave no room between them, however the cells fall.
        var pillars = new[]
        {
            NavObstacle.Box(new Vector3(4, 0.5f, 4), new Vector3(2, 1, 2)),
            NavObstacle.Box(new Vector3(6, 0.5f, 6), new Vector3(2, 1, 2)),
        };
        // A radius of 0 removes the margin that would otherwise close the gap, so the search's own
        // handling of diagonal steps is what gets tested.
        var grid = NavigationGrid.Bake([Room], pillars, agentRadius: 0f);
        var path = new NavPath();
        // The straight line between these points runs exactly through (5, 5), where the pillars
        // touch, so a right answer needs at least one bend.
        Assert.True(grid.CalculatePath(new Vector3(3.5f, 0, 6.5f), new Vector3(6.5f, 0, 3.5f), path));
        Assert.True(path.CornerCount >= 3, path.ToString());
        EveryLegStaysOnWalkableCells(grid, path);
        Assert.All(path.Corners, c => Assert.False(MathF.Abs(c.X - 5) < 0.05f && MathF.Abs(c.Z - 5) < 0.05f, $"{path} goes through the touching corners"));
    }

    [Fact]
    public void A_reused_path_searches_again_without_allocating()
    {
        var grid = RoomWithWall(turned: false);
        var path = new NavPath();
        var from = new Vector3(2, 0, 4);
        var to = new Vector3(8, 0, 4);
        // The first round grows the search's buffers to what these searches need; the second must reuse them.
        for (var i = 0; i < 50; i++)
            grid.CalculatePath(from + new Vector3(0, 0, i * 0.01f), to, path);

        // The counter covers this thread alone, so tests running beside this one do not change it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            grid.CalculatePath(from + new Vector3(0, 0, i * 0.01f), to, path);
        // The second reading is taken before Assert runs, so nothing the assertion allocates is
        // counted.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against a search that allocates nothing because it gave up.
        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void A_fresh_path_reads_as_invalid_with_no_corners()
    {
        var path = new NavPath();
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal("NavPath(corners=0)", path.ToString());
    }
}
