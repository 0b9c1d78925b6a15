using System.Numerics;
using Hearthwick.Platform;
using static Hearthwick.Prefab;

namespace Hearthwick;

/// <summary>
/// Level 5's game, "Race Day": the son's toy car against three rivals round a hedged circuit in
/// the garden. Laps are counted along the circuit's waypoints; the checkpoint chain glows one gate
/// at a time, and one gate on the far bend finds the son's lost teddy. Coins lie on the track and
/// the family strolls across it.
/// </summary>
public sealed class ToyRaceScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>Half the width of the road between the hedges, metres.</summary>
    public const float HalfWidth = 3.3f;

    /// <summary>Straights run from x = -Straight to x = Straight; the bends are half circles of radius Bend.</summary>
    private const float Straight = 20f;
    private const float Bend = 12f;

    private static readonly Vector2[] CoinsAt =
    [
        new(14f, -11.6f), new(29.5f, -5f), new(29.5f, 5f), new(6f, 12.8f), new(-8f, 11f), new(-29.5f, 5f), new(-29.5f, -5f), new(-13f, -12.8f),
    ];

    public override string Name => SceneNames.ToyRace;

    public override void Build(Scene scene)
    {
        var row = levels.Playing(scene) ?? levels.FirstFor(SceneNames.ToyRace)!;
        var level = new DrivingLevel(scene).Outdoors(Color.FromHex("#BFE0F6")).Sounds();
        Grounds(scene);
        var circuit = Circuit(scene);
        var finishLine = Lines(scene);
        level.Cars(circuit[0], 90f, row.Battery);
        var rivals = Rivals(level, row.Rivals);
        for (var i = 0; i < CoinsAt.Length && row.Coins; i++)
            CourseKit.Coin(scene, null, "Coin" + i, CoinsAt[i]);
        if (row.Pedestrians)
        {
            level.Walker(0, People.Daughter, new Vector2(-2f, Bend - HalfWidth + 0.4f), new Vector2(-2f, Bend + HalfWidth - 0.4f), 0.8f);
            level.Walker(1, People.Father, new Vector2(-12f, -Bend + HalfWidth - 0.4f), new Vector2(-12f, -Bend - HalfWidth + 0.4f), 0.7f);
        }

        level.Interface(row.Battery > 0f).Pause(() => Pause(level, true), () => Pause(level, false)).GameOver();
        var toyMessage = ToyFound(scene, level);
        CheckPointChain(scene, level, finishLine, toyMessage);
        var laps = scene.Create("LapLimit").AddComponent<LapsLimit>();
        laps.lapsLimit = row.Laps;
        var score = RaceBoard(level, laps.Owner);
        StartAndNudge(level, rivals, score);
    }

    private static void Pause(DrivingLevel level, bool paused)
    {
        level.Scene.Game.Time.Scale = paused ? 0f : 1f;
        level.PausePanel.SetActive(paused);
    }

    /// <summary>The middle line of the circuit, every few metres, driven anticlockwise from the start line.</summary>
    private static List<Vector2> MiddleLine()
    {
        var line = new List<Vector2>();
        for (var x = 0f; x < Straight; x += 4f)
            line.Add(new Vector2(x, -Bend));
        for (var a = -90f; a < 90f; a += 15f)
            line.Add(new Vector2(Straight + (Bend * MathF.Cos(a * MathF.PI / 180f)), Bend * MathF.Sin(a * MathF.PI / 180f)));
        for (var x = Straight; x > -Straight; x -= 4f)
            line.Add(new Vector2(x, Bend));
        for (var a = 90f; a < 270f; a += 15f)
            line.Add(new Vector2(-Straight + (Bend * MathF.Cos(a * MathF.PI / 180f)), Bend * MathF.Sin(a * MathF.PI / 180f)));
        for (var x = -Straight; x < 0f; x += 4f)
            line.Add(new Vector2(x, -Bend));
        return line;
    }

    /// <summary>The sixteen waypoints: waypoint 0 on the start line, four on each straight and bend.</summary>
    public static Vector2[] Waypoints()
    {
        var points = new List<Vector2> { new(0f, -Bend), new(10f, -Bend) };
        for (var a = -90f; a < 90f; a += 45f)
            points.Add(new Vector2(Straight + (Bend * MathF.Cos(a * MathF.PI / 180f)), Bend * MathF.Sin(a * MathF.PI / 180f)));
        points.AddRange([new(Straight, Bend), new(10f, Bend), new(0f, Bend), new(-10f, Bend)]);
        for (var a = 90f; a < 270f; a += 45f)
            points.Add(new Vector2(-Straight + (Bend * MathF.Cos(a * MathF.PI / 180f)), Bend * MathF.Sin(a * MathF.PI / 180f)));
        points.AddRange([new(-Straight, -Bend), new(-10f, -Bend)]);
        return [.. points];
    }

    private static void Grounds(Scene scene)
    {
        var garden = scene.Create("Garden");
        Part(garden, "Grass", Shapes.Plane, ContentColors.Grass, V(0f, 0f, 0f), V(130f, 1f, 90f));
        Part(garden, "Infield", Shapes.Plane, new Color(0.60f, 0.82f, 0.50f), V(0f, 0.005f, 0f), V(2f * Straight, 1f, 2f * (Bend - HalfWidth)));
        Part(garden, "Blanket", Shapes.Cube, ContentColors.Coral, V(-6f, 0.02f, 0f), V(3f, 0.03f, 2.2f));
        Part(garden, "Basket", Shapes.Block, ContentColors.Oak, V(-5.4f, 0.2f, 0.4f), V(0.6f, 0.4f, 0.4f));
        Part(garden, "Sandpit", Shapes.Cube, ContentColors.Sunny, V(8f, 0.04f, 1f), V(4f, 0.08f, 3f));
        Garden.Tree(scene, garden).At(2f, 0f, -2f);
        Garden.Tree(scene, garden).At(-14f, 0f, 24f);
        Garden.Tree(scene, garden).At(16f, 0f, -24f);
        Garden.Tree(scene, garden).At(42f, 0f, 6f);
    }

    private static List<Vector2> Circuit(Scene scene)
    {
        var middle = MiddleLine();
        CourseKit.Strip(scene, null, "Track", middle, (2f * HalfWidth) + 0.6f, true, Color.FromHex("#D9C29A"));
        CourseKit.Walls(scene, null, "OuterHedge", CourseKit.Offset(middle, HalfWidth + 0.25f, true), true, ContentColors.Leaf);
        CourseKit.Walls(scene, null, "InnerHedge", CourseKit.Offset(middle, -HalfWidth - 0.25f, true), true, new Color(0.36f, 0.62f, 0.34f));

        var root = scene.Create("Circuit");
        var points = Waypoints();
        var marks = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
            marks[i] = scene.Create("Waypoint" + i, root).At(points[i].X, 0f, points[i].Y).Transform;
        root.With<WaypointCircuit>(c => (c.waypoints, c.loop) = (marks, true));
        return [.. points];
    }

    /// <summary>
    /// The finish banner's squares along it and up it; its texture holds exactly these, so each square
    /// is square. A box's side face reads its texture turned a quarter: the texture's rows run along the banner.
    /// </summary>
    private const int BannerSquaresAlong = 20;
    private const int BannerSquaresUp = 2;

    /// <summary>
    /// The white start line on the road, and the arch over it whose chequered banner shows on the last
    /// lap. The banner hangs above the chase camera's height, so from behind the car it passes over
    /// the top of the view and never stands between the camera and the car.
    /// </summary>
    private static SceneObject Lines(Scene scene)
    {
        var start = CourseKit.Line(scene, null, "StartLine", new Vector2(0f, -Bend), 0f, 0.7f, ContentColors.White);
        start.Transform.LocalScale = new Vector3(0.7f, 1f, 2f * HalfWidth);
        start.Tag = "start";
        var arch = scene.Create("FinishArch").At(0f, 0f, -Bend);
        const float bottom = 4.1f;
        var along = (2f * HalfWidth) + 0.4f;
        var tall = along / BannerSquaresAlong * BannerSquaresUp;
        foreach (var z in new[] { -along * 0.5f, along * 0.5f })
            Part(arch, "Pole", Shapes.Cylinder, ContentColors.White, V(0f, (bottom + tall) * 0.5f, z), V(0.2f, bottom + tall, 0.2f));
        var finish = Part(arch, "FinishLine", Shapes.Cube, ContentColors.Ink, V(0f, bottom + (tall * 0.5f), 0f), V(0.06f, tall, along));
        finish.GetComponent<MeshRenderer>()!.SharedMaterial!.Texture = Chequer;
        finish.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = ContentColors.White;
        finish.GetComponent<MeshRenderer>()!.Enabled = false;
        finish.Tag = "finish";
        return finish;
    }

    private static Sprite Chequer => ContentCache.Get("sprite:Chequer", () =>
    {
        const int square = 8;
        var canvas = new SpriteCanvas(BannerSquaresUp * square, BannerSquaresAlong * square).Fill(ContentColors.White);
        for (var x = 0; x < BannerSquaresUp; x++)
        {
            for (var y = 0; y < BannerSquaresAlong; y++)
            {
                if ((x + y) % 2 == 0)
                    canvas.RoundedRect(x * square, y * square, square, square, 0f, ContentColors.Ink);
            }
        }

        return canvas.ToSprite("Chequer");
    });

    /// <summary>
    /// The rivals on the grid behind the player, each with its pace: the share of the top speed it
    /// drives at while trailing the player and the share it eases to when well ahead. The first is
    /// the one to beat: a clean race wins by a few seconds, a dawdling one loses to it.
    /// </summary>
    private static List<SceneObject> Rivals(DrivingLevel level, int count)
    {
        (Vector2 At, float Fast, float Slow, float Lane)[] grid =
        [
            (new Vector2(-2.8f, -Bend + 1.7f), 0.86f, 0.8f, -1.2f),
            (new Vector2(-2.8f, -Bend - 1.7f), 0.82f, 0.76f, 1.2f),
            (new Vector2(-5.6f, -Bend - 1.4f), 0.78f, 0.72f, 2f),
        ];
        // The rivals take the two cars the player is not driving, turn about.
        var chosen = Math.Clamp(level.Scene.Game.Prefs.GetInt(ProgressKeys.SelectedVehicleIndex, 0), 0, ToyCars.All.Count - 1);
        var rivals = new List<SceneObject>();
        for (var i = 0; i < count && i < grid.Length; i++)
        {
            var (at, fast, slow, lane) = grid[i];
            var rival = level.Rival(i, (chosen + 1 + (i % 2)) % ToyCars.All.Count, at, 90f, fast, lane);
            rival.With<RivalPace>(p => (p.fastShare, p.slowShare) = (fast, slow));
            rivals.Add(rival);
        }

        return rivals;
    }

    /// <summary>
    /// The count-down card in the middle of the view ("3", "2", "1", "Go!") with its beeps, which holds
    /// every car until the start, and the hint for a racer who has stopped.
    /// </summary>
    private static void StartAndNudge(DrivingLevel level, List<SceneObject> rivals, Score score)
    {
        var ui = level.Ui;
        var card = ui.Card("CountCard", level.Hud, new Vector2(240f, 190f), Palette.Cream, new Vector2(0f, 70f));
        card.GetComponent<Image>()!.RaycastTarget = false;
        var count = ui.Text("CountText", card, "", 120f, new Vector2(230f, 180f), color: Palette.Leaf);
        count.LabelOf().Bold = true;
        var beeps = level.Scene.Create("StartBeeps").AddComponent<AudioSource>();
        var start = level.Scene.Create("RaceStart").AddComponent<RaceStart>();
        start.countCard = card;
        start.countText = count.LabelOf();
        start.rivals = [.. rivals.Select(r => r.GetComponent<RivalDriver>()!)];
        start.score = score;
        (start.sounds, start.beep, start.goBeep) = (beeps, Sounds.Beep, Sounds.GoBeep);

        var hint = ui.Card("StoppedHint", level.Hud, new Vector2(560f, 70f), Palette.Veil, new Vector2(0f, 60f));
        hint.GetComponent<Image>()!.RaycastTarget = false;
        var words = ui.Text("StoppedText", hint, IdleNudge.Words(Key.W), 34f, new Vector2(540f, 64f), color: Palette.Ink).LabelOf();
        words.Bold = true;
        start.Owner.With<IdleNudge>(n => (n.hint, n.hintText, n.start, n.score) = (hint, words, start, score));
    }

    /// <summary>The message of the gate that finds the teddy: a card inside a panel that lets the pointer through.</summary>
    private static SceneObject ToyFound(Scene scene, DrivingLevel level)
    {
        var ui = level.Ui;
        var holder = scene.CreateInterface("MessagePanel");
        holder.Rect!.Stretch();
        var card = ui.Card("ToyMessage", holder, new Vector2(640f, 300f), Palette.Cream, new Vector2(0f, 40f));
        ui.Picture("ToyIcon", card, new Vector2(90f, 90f), new Vector2(0f, 90f), Icons.Heart);
        ui.Text("ToyText", card, "You found Teddy! He was hiding by the track.", 34f, new Vector2(580f, 90f), new Vector2(0f, 0f), Palette.Wood);
        var go = ui.Button("LetsGo", card, "Let's go", new Vector2(0f, -95f), new Vector2(280f, 84f), Palette.Mint)
            .OnClick(level.Sound, nameof(SoundController.Startplay))
            .OnClick(card, false);
        // While it shows nothing else is pressed (the pause button stays under it) and the back key lets the race go on.
        card.Modal(go);
        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// Four gates that loop each lap (the last, just before the line, removes the chain on the
    /// final lap) and the one gate that finds the teddy once a race.
    /// </summary>
    private static void CheckPointChain(Scene scene, DrivingLevel level, SceneObject finishLine, SceneObject toyMessage)
    {
        var chime = scene.Create("CheckPointSound").AddComponent<AudioSource>();
        chime.Clip = Sounds.Chime;
        var chain = scene.Create("CheckPoints");
        var width = 2f * HalfWidth;
        var gold = new Color(0.99f, 0.80f, 0.35f);
        var gates = new[]
        {
            CourseKit.Gate(scene, chain, "CheckPoint0", new Vector2(Straight + Bend, 0f), 0f, width, gold),
            CourseKit.Gate(scene, chain, "CheckPoint1", new Vector2(0f, Bend), -90f, width, gold),
            CourseKit.Gate(scene, chain, "CheckPoint2", new Vector2(-Straight - Bend, 0f), 180f, width, gold),
            CourseKit.Gate(scene, chain, "LastCheckPoint", new Vector2(-Straight, -Bend), 90f, width, gold),
        };
        gates[^1].With<disableAllCheckPoints>(d => (d.checkPoints, d.finishLine) = (chain, finishLine));
        for (var i = 0; i < gates.Length; i++)
        {
            var next = gates[(i + 1) % gates.Length];
            gates[i].With<CheckPoints>(c => (c.checkPointSound, c.nextCheckPoint) = (chime, next));
            if (i > 0)
                gates[i].SetActive(false);
        }

        var teddy = Toys.TeddyBear(scene, null);
        teddy.Name = "LostTeddy";
        teddy.Transform.LocalPosition = new Vector3(14f, 0f, Bend - HalfWidth - 1.4f);
        teddy.Transform.LocalScale = new Vector3(2.2f);
        teddy.SetActive(false);
        CourseKit.Gate(scene, null, "ToyGate", new Vector2(14f, Bend), -90f, width, Palette.Rose)
            .With<CheckPoints>(c => (c.checkPointSound, c.isObject, c.pickObject, c.messageDailogue) = (chime, true, teddy, toyMessage));
    }

    /// <summary>The race's texts: laps and place in the middle, the clocks on the right, as they read on the grid until the start.</summary>
    private static Score RaceBoard(DrivingLevel level, SceneObject lapLimit)
    {
        var ui = level.Ui;
        var laps = lapLimit.GetComponent<LapsLimit>()!.lapsLimit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var middle = ui.Card("RaceCard", level.Hud, new Vector2(300f, 96f), Palette.Cream, new Vector2(0f, -16f), Anchors.Top);
        var lapsText = ui.Text("LapsText", middle, "Laps : 1/" + laps, 34f, new Vector2(280f, 44f), new Vector2(0f, 20f), Palette.Wood);
        lapsText.LabelOf().Bold = true;
        var position = ui.Text("PositionText", middle, "position : 1", 28f, new Vector2(280f, 40f), new Vector2(0f, -24f));
        // The race's times sit under Pause, in the top-right corner.
        var clocks = ui.Card("ClockCard", level.Hud, new Vector2(270f, 120f), Palette.Butter, new Vector2(-GameHud.CornerInset.X, -(GameHud.CornerInset.Y + GameHud.CornerButtonSize.Y + 16f)), Anchors.TopRight);
        var time = ui.Text("TimeText", clocks, "Time " + RaceClock.Text(0, 0, 0), 28f, new Vector2(250f, 36f), new Vector2(0f, 36f));
        var lap = ui.Text("LapTimeText", clocks, "Lap " + RaceClock.Text(0, 0, 0), 26f, new Vector2(250f, 34f), new Vector2(0f, 0f));
        var best = ui.Text("BestLapText", clocks, "Best Lap --:--:--", 24f, new Vector2(250f, 34f), new Vector2(0f, -36f));
        var score = level.Scene.Create("Score").AddComponent<Score>();
        score.positonText = position.LabelOf();
        score.timeText = time.LabelOf();
        score.lapTimeText = lap.LabelOf();
        score.bestLapText = best.LabelOf();
        score.lapsCompletedText = lapsText.LabelOf();
        score.LapLimit = lapLimit;
        return score;
    }
}
