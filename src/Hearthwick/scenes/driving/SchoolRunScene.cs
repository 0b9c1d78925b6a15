/*
 * Assembles the School Run level in one call to Build, whose steps feed each other through the
 * DrivingLevel they share. Street lays the road from MiddleLine and returns the points of
 * Waypoints, the first of which is where the car spawns. Manager makes the timed manager, whose
 * handlers go to Pause; Clock then hangs the time display on that manager, and BusStop hands it to
 * the gate that ends the run. Both point lists are written by hand for the same street, so a
 * change of its shape must be made in each, and in the coins, walkers and houses placed beside it.
 */
using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// Level 7's game, "School Run": the son drives his toy car from the front door down the street,
/// round two corners, to the school bus stop before the bus leaves. Coins lie on the road, the
/// family crosses it, and the battery runs down with the throttle. The timed manager keeps the
/// clock and the pause; the bus stop is the level's end gate, sharing the run's one decision with the clock.
/// </summary>
public sealed class SchoolRunScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>
    /// Metres from the middle line to the road's edge, so the road is 6.6 wide. Walls, walkers and
    /// the bus stop's gate are placed from this value and move with it.
    /// </summary>
    public const float HalfWidth = 3.3f;

    /// <summary>Where the bus stop's gate crosses the road.</summary>
    public static readonly Vector2 BusStopAt = new(50f, 117f);

    /// <summary>
    /// X and Y here are world x and z. Each coin lies at most 1 m from the middle line, well inside
    /// the road's edges.
    /// </summary>
    private static readonly Vector2[] CoinsAt =
    [
        new(0.8f, 18f), new(-1f, 34f), new(20f, 60.8f), new(34f, 59f), new(50.8f, 86f), new(49.2f, 100f),
    ];

    public override string Name => SceneNames.SchoolRun;

    public override void Build(Scene scene)
    {
        // The level being played decides the settings; when there is none, the first row for this
        // scene stands in. One of the two must exist, since row is read without a null check.
        var row = levels.Playing(scene) ?? levels.FirstFor(SceneNames.SchoolRun)!;
        var level = new DrivingLevel(scene).Outdoors(Color.FromHex("#C7E4F4")).Sounds();
        var street = Street(scene);
        Houses(scene);
        // Waypoint 0 is (0, 0), and yaw 0 points the car along +z, down the first straight.
        level.Cars(street[0], 0f, row.Battery);
        // With row.Coins false the loop stops before its first coin.
        for (var i = 0; i < CoinsAt.Length && row.Coins; i++)
            CourseKit.Coin(scene, null, "Coin" + i, CoinsAt[i]);
        if (row.Pedestrians)
        {
            // The walkers turn 0.4 m inside the road's edges: this one goes between x = -2.9 and
            // 2.9 at z = 30. The second crosses along z, because the road runs along x there.
            level.Walker(0, People.Daughter, new Vector2(-HalfWidth + 0.4f, 30f), new Vector2(HalfWidth - 0.4f, 30f), 0.8f);
            level.Walker(1, People.Mother, new Vector2(25f, 60f + HalfWidth - 0.4f), new Vector2(25f, 60f - HalfWidth + 0.4f), 0.7f);
            level.Walker(2, People.Father, new Vector2(50f + HalfWidth - 0.4f, 95f), new Vector2(50f - HalfWidth + 0.4f, 95f), 0.75f);
        }

        // row.Battery is a drain per second, so zero means a battery that never runs down, and the
        // interface is told so.
        level.Interface(row.Battery > 0f);
        // The order matters from here: Pause needs the manager's handlers, and Clock reads
        // level.Hud and level.PausePanel, so it follows Interface and Pause.
        var manager = Manager(scene, level, row.TimeLimitSeconds);
        level.Pause(manager.OnPause, manager.OnResume).GameOver();
        Clock(level, manager, row.TimeLimitSeconds);
        BusStop(scene, level, manager);
    }

    /// <summary>The street's middle line: down from the front door, right at the corner shop, left to the bus stop.</summary>
    public static List<Vector2> MiddleLine()
    {
        // Three straights joined by two quarter circles of radius 8. Each loop but the last stops
        // short of its end point, because the next loop begins there; including it would double
        // the point and leave a segment of no length.
        var line = new List<Vector2>();
        for (var z = 0f; z < 52f; z += 4f)
            line.Add(new Vector2(0f, z));
        // The right turn, centred on (8, 52): 180 degrees gives (0, 52) and 135 gives (2.34,
        // 57.66). The step of 22.5 is exact in a float, so the loop meets 90 exactly and leaves
        // out (8, 60).
        for (var a = 180f; a > 90f; a -= 22.5f)
            line.Add(new Vector2(8f + (8f * MathF.Cos(a * MathF.PI / 180f)), 52f + (8f * MathF.Sin(a * MathF.PI / 180f))));
        for (var x = 8f; x < 42f; x += 4f)
            line.Add(new Vector2(x, 60f));
        // The left turn, centred on (42, 68), from (42, 60) at -90 degrees up to, but without,
        // (50, 68) at 0.
        for (var a = -90f; a < 0f; a += 22.5f)
            line.Add(new Vector2(42f + (8f * MathF.Cos(a * MathF.PI / 180f)), 68f + (8f * MathF.Sin(a * MathF.PI / 180f))));
        // The limit is included here, as nothing follows: the road ends at z = 124, 7 m past the
        // bus stop.
        for (var z = 68f; z <= 124f; z += 4f)
            line.Add(new Vector2(50f, z));
        return line;
    }

    /// <summary>
    /// The route in driving order, sparser than the middle line but on it. Each corner has its two
    /// ends and its 45-degree point, such as (2.34, 57.66). The first point is the spawn and the
    /// last is the bus stop.
    /// </summary>
    public static Vector2[] Waypoints() =>
    [
        new(0f, 0f), new(0f, 12f), new(0f, 24f), new(0f, 36f), new(0f, 48f), new(2.34f, 57.66f), new(8f, 60f), new(20f, 60f),
        new(32f, 60f), new(42f, 60f), new(47.66f, 62.34f), new(50f, 68f), new(50f, 80f), new(50f, 92f), new(50f, 104f), BusStopAt,
    ];

    private static List<Vector2> Street(Scene scene)
    {
        var ground = scene.Create("Neighbourhood");
        Part(ground, "Grass", Shapes.Plane, ContentColors.Grass, V(25f, 0f, 60f), V(150f, 1f, 180f));
        var middle = MiddleLine();
        // The pavement is one wider strip under the road, showing 1.6 m on either side.
        CourseKit.Strip(scene, null, "Pavement", middle, (2f * HalfWidth) + 3.2f, false, ContentColors.Stone, 0.005f);
        CourseKit.Strip(scene, null, "Road", middle, 2f * HalfWidth, false, Color.FromHex("#8E8A92"));
        // The walls stand 0.25 m outside the road's edges, at 3.55 m from the middle line. The
        // driveway's walls use the same distance and meet these at z = 0.
        CourseKit.Walls(scene, null, "RightWall", CourseKit.Offset(middle, HalfWidth + 0.25f, false), false, Color.FromHex("#C98E6E"));
        CourseKit.Walls(scene, null, "LeftWall", CourseKit.Offset(middle, -HalfWidth - 0.25f, false), false, Color.FromHex("#C98E6E"));
        CourseKit.Walls(scene, null, "GardenGate", [new(-HalfWidth - 0.5f, -8f), new(HalfWidth + 0.5f, -8f)], false, ContentColors.White);
        // Runs 0.5 m past the road's start at z = 0, so the two surfaces overlap with no gap.
        CourseKit.Strip(scene, null, "Driveway", [new(0f, -8f), new(0f, 0.5f)], 2f * HalfWidth, false, Color.FromHex("#8E8A92"));
        CourseKit.Walls(scene, null, "DrivewayRight", [new(HalfWidth + 0.25f, -8f), new(HalfWidth + 0.25f, 0f)], false, Color.FromHex("#C98E6E"));
        CourseKit.Walls(scene, null, "DrivewayLeft", [new(-HalfWidth - 0.25f, -8f), new(-HalfWidth - 0.25f, 0f)], false, Color.FromHex("#C98E6E"));
        CourseKit.Strip(scene, null, "FrontPath", [new(0f, -9.5f), new(0f, -8f)], 1.6f, false, ContentColors.Stone, 0.005f);
        // Closes the far end half a metre past the last middle point, as the garden gate closes
        // the near end.
        CourseKit.Walls(scene, null, "StreetEnd", [new(50f - HalfWidth - 0.5f, 124.5f), new(50f + HalfWidth + 0.5f, 124.5f)], false, ContentColors.White);

        var root = scene.Create("Circuit");
        var points = Waypoints();
        var marks = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
            marks[i] = scene.Create("Waypoint" + i, root).At(points[i].X, 0f, points[i].Y).Transform;
        // The circuit does not loop: the route ends at the bus stop.
        root.With<WaypointCircuit>(c => (c.waypoints, c.loop) = (marks, false));
        return [.. points];
    }

    /// <summary>The family's front door behind the start, and houses along the street.</summary>
    private static void Houses(Scene scene)
    {
        // Far enough behind the start that the chase camera, 6.5 m behind the car, waits outside the front door
        // (backing up to the garden gate, it comes in front of the house).
        var home = House(scene, "Home", new Vector3(0f, 0f, -13f), 0f, ContentColors.WallPeach);
        // Home's front wall is at z = -10, so the porch covers z = -10 to -9 and meets the front
        // path, which starts at -9.5.
        Part(home, "Porch", Shapes.Block, ContentColors.Stone, V(0f, 0.06f, 3.5f), V(2f, 0.12f, 1f));
        (Vector3 At, float Yaw, Color Wall)[] street =
        [
            (new Vector3(-11f, 0f, 22f), 90f, ContentColors.WallMint),
            (new Vector3(11f, 0f, 34f), -90f, ContentColors.WallSky),
            (new Vector3(-10f, 0f, 66f), 90f, ContentColors.WallLemon),
            (new Vector3(26f, 0f, 71f), 180f, ContentColors.WallRose),
            (new Vector3(26f, 0f, 48f), 0f, ContentColors.WallMint),
            (new Vector3(61f, 0f, 88f), -90f, ContentColors.WallPeach),
            (new Vector3(39f, 0f, 104f), 90f, ContentColors.WallSky),
        ];
        // The yaw turns a house's front, its local +z side: 90 faces +x, so the house at x = -11
        // looks towards the road at x = 0.
        for (var i = 0; i < street.Length; i++)
            House(scene, "House" + i, street[i].At, street[i].Yaw, street[i].Wall);
        Garden.Tree(scene, null).At(8f, 0f, 12f);
        Garden.Tree(scene, null).At(40f, 0f, 80f);
        Garden.Tree(scene, null).At(-8f, 0f, 44f);
    }

    private static SceneObject House(Scene scene, string name, Vector3 at, float yaw, Color wall)
    {
        var house = scene.Create(name).At(at.X, at.Y, at.Z).Turned(0f, yaw, 0f);
        Part(house, "Walls", Shapes.Cube, wall, V(0f, 1.6f, 0f), V(8f, 3.2f, 6f));
        Part(house, "Roof", Shapes.Cube, ContentColors.Roof, V(0f, 3.6f, 0f), V(8.6f, 0.9f, 6.6f));
        // Door and windows stand slightly proud of the wall face at z = 3, and the windows 5 mm
        // further than the door they partly overlap, so no two front faces share a plane.
        Part(house, "Door", Shapes.Cube, ContentColors.Walnut, V(0f, 1f, 3.01f), V(1.1f, 2f, 0.05f));
        Part(house, "Windows", Shapes.Cube, ContentColors.Glass, V(0f, 2.1f, 3.02f), V(6f, 0.9f, 0.04f));
        // Solid to the chase camera, which stays in front of it; the street's walls keep the car away.
        house.With<BoxCollider>(c => (c.Center, c.Size) = (new Vector3(0f, 2.05f, 0f), new Vector3(8.6f, 4.1f, 6.6f)));
        return house;
    }

    private static GameplayManager Manager(Scene scene, DrivingLevel level, int timeLimit)
    {
        var managerObject = scene.Create("GameplayManager");
        var manager = managerObject.AddComponent<GameplayManager>();
        manager.timeToLose = timeLimit;
        manager.timeUpWords = "The bus left before the car reached the stop. Try again?";
        manager.source1 = managerObject.AddComponent<AudioSource>();
        // Child 1 is the music, which holds only while DrivingLevel.Sounds creates the click
        // before it.
        manager.source2 = level.Sound.Transform.GetChild(1).Owner.GetComponent<AudioSource>()!;
        return manager;
    }

    private static void Clock(DrivingLevel level, GameplayManager manager, int timeLimit)
    {
        var ui = level.Ui;
        var card = ui.Card("ClockCard", level.Hud, new Vector2(330f, 96f), Palette.Butter, new Vector2(0f, -16f), Anchors.Top);
        var clock = ui.Text("Clock", card, " 00:00 ", 38f, new Vector2(300f, 48f), new Vector2(0f, 18f), Palette.Wood);
        clock.LabelOf().Bold = true;
        // The limit is in seconds and is split into minutes and seconds: 150 would give 2 and 30.
        ui.Text("BusTime", card, "The bus leaves at " + ManagerClock.Text(timeLimit / 60, timeLimit % 60).Trim(), 24f, new Vector2(310f, 34f), new Vector2(0f, -24f));
        manager.timeText = clock.LabelOf();
        var hurry = ui.Card("HurryCard", level.Hud, new Vector2(330f, 46f), Palette.Rose, new Vector2(0f, -132f), Anchors.Top);
        hurry.GetComponent<Image>()!.RaycastTarget = false;
        ui.Text("HurryText", hurry, "Hurry, the bus is coming!", 26f, new Vector2(320f, 40f)).LabelOf().Bold = true;
        var ticks = level.Scene.Create("ClockTicks").AddComponent<AudioSource>();
        manager.warning = card.AddComponent<TimeLimitWarning>();
        (manager.warning.card, manager.warning.clockText, manager.warning.hurry) = (card.GetComponent<Image>()!, clock.LabelOf(), hurry);
        (manager.warning.sounds, manager.warning.tick) = (ticks, Sounds.Click);
        manager.pausePanel = level.PausePanel;
    }

    /// <summary>The shelter and the waiting bus at the end of the street, and the gate across the road that wins the run.</summary>
    private static void BusStop(Scene scene, DrivingLevel level, GameplayManager manager)
    {
        var shelter = Garden.BusStop(scene, null);
        shelter.Name = "BusShelter";
        shelter.Transform.LocalPosition = new Vector3(50f + HalfWidth + 1.6f, 0f, BusStopAt.Y);
        shelter.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        // The body is 2.4 wide around x = 54.5, so its near side lies on the road's edge at 53.3.
        // Windows and wheels are made on that side only.
        var bus = scene.Create("SchoolBus").At(50f + HalfWidth + 1.2f, 0f, 121.5f);
        Part(bus, "Body", Shapes.Block, ContentColors.ToyYellow, V(0f, 1.3f, 0f), V(2.4f, 2.2f, 6f));
        Part(bus, "Windows", Shapes.Cube, ContentColors.Glass, V(-1.22f, 1.7f, 0f), V(0.04f, 0.7f, 5f));
        foreach (var z in new[] { -2f, 2f })
            Part(bus, "Wheel", Shapes.Cylinder, ContentColors.Ink, V(-1.1f, 0.4f, z), V(0.8f, 0.3f, 0.8f), V(0f, 0f, 90f));

        var animator = level.Ui.TransitionFade();
        var fade = animator.Owner;
        var gate = scene.Create("BusStop").At(BusStopAt.X, 0f, BusStopAt.Y);
        // The trigger spans the road's full width, from z = 116.25 to 117.75, so the car cannot
        // reach the street's end without crossing it.
        gate.With<BoxCollider>(c => (c.IsTrigger, c.Center, c.Size) = (true, new Vector3(0f, 1f, 0f), new Vector3(2f * HalfWidth, 2f, 1.5f)));
        gate.With<DetectPlayer>(g =>
        {
            g.LevelEnd = true;
            g.nextLevelName = SceneNames.GamePlayEnd;
            g.clock = manager;
            g.transition = animator;
            g.transitionPanel = fade;
            g.levelComplete = level.Sound.complete;
            g.checkPointSound = level.Sound.complete;
        });
        gate.With<BusStopBrake>();
        gate.With<BusStopReport>();
        // The glow has the trigger's width and depth, so it marks where the run is won; resize the
        // two together.
        Part(gate, "Glow", Shapes.Plane, new Color(0.99f, 0.86f, 0.45f), V(0f, 0.02f, 0f), V(2f * HalfWidth, 1f, 1.5f))
            .GetComponent<MeshRenderer>()!.SharedMaterial!.Emission = new Color(0.4f, 0.32f, 0.1f);
    }
}
