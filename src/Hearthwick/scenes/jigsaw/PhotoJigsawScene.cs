using System.Globalization;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Level 2's game, "Family Photo": the photo that fell in the hallway lies in pieces beside its
/// empty frame, and the player drags each piece back to its place before the clock runs out. The
/// scene opens frozen behind the help card; its Start button sets the clock going.
/// </summary>
public sealed partial class PhotoJigsawScene(IReadOnlyList<LevelRow> levels) : SceneSetup
{
    /// <summary>Side of a place in the frame, layout units; the pieces are cut to it.</summary>
    public const float PlaceSize = 150f;

    /// <summary>How near its place a dropped piece must be to go in, layout units.</summary>
    public const float PlacementError = 45f;

    /// <summary>A loose piece: its photo and a thin white border round it.</summary>
    private const float PieceSize = PlaceSize + 10f;

    private const int Grid = FamilyPhoto.Grid;

    /// <summary>The frame's centre, from the screen's centre; the pieces lie on both sides of it.</summary>
    private static readonly Vector2 FrameAt = new(0f, -10f);

    /// <summary>
    /// Where loose pieces may lie, from the screen's centre: two columns each side of the frame, three
    /// rows, near enough the middle that a nudged piece's hint ring stays inside a 16:9 window.
    /// </summary>
    private static readonly float[] PileColumns = [-525f, -360f, 360f, 525f];

    private static readonly float[] PileRows = [170f, 0f, -170f];

    public override string Name => SceneNames.PhotoJigsaw;

    public override void Build(Scene scene)
    {
        var level = levels.Playing(scene);
        var loose = Math.Clamp(level?.Pieces ?? Grid * Grid, 1, Grid * Grid);
        var timeToLose = level?.TimeLimitSeconds is > 0 and var seconds ? seconds : 120;
        var ui = new UiKit(scene);
        scene.RenderSettings.Background = ContentColors.WallPeach;

        var wall = ui.Panel("Wall", null, Color.White);
        var wallImage = wall.GetComponent<Image>()!;
        wallImage.Sprite = JigsawArt.HallwayWall;
        wallImage.RaycastTarget = false;

        var sounds = scene.Create("Sounds");
        var effects = sounds.AddComponent<AudioSource>();
        var places = Frame(ui, effects, loose);
        var pieces = Pieces(ui, scene, effects, places, loose);

        var manager = scene.Create("JigsawManager").AddComponent<JigsawManager>();
        manager.timeToLose = timeToLose;
        manager.displacedObjects = pieces;
        manager.disableObjects = [pieces];
        manager.targetObjects = [.. places.Take(loose)];
        manager.source3 = sounds.AddComponent<AudioSource>();
        manager.source3.Clip = Sounds.Fanfare;
        manager.source4 = sounds.AddComponent<AudioSource>();
        manager.source4.Clip = Sounds.Fail;
        var music = scene.Create("Music");
        manager.source1 = music.AddComponent<AudioSource>();
        manager.source2 = music.AddComponent<AudioSource>();
        manager.source2.Clip = Music.BackgroundLoop;
        manager.source2.Loop = true;
        Cheer(ui, places);
        Hud(ui, manager, loose);
    }

    /// <summary>"The photo is whole again!" over the sky of the finished photo, until the end screen comes.</summary>
    private static void Cheer(UiKit ui, List<SceneObject> places)
    {
        var banner = ui.Card("WholePhoto", null, new Vector2(600f, 96f), Palette.Butter, new Vector2(FrameAt.X, FrameAt.Y + 170f));
        banner.GetComponent<Image>()!.RaycastTarget = false;
        ui.Text("WholePhotoText", banner, "The photo is whole again!", 42f, new Vector2(580f, 86f), color: Palette.Ink).LabelOf().Bold = true;
        banner.SetActive(false);
        ui.Scene.Create("Cheer").With<WholePhotoCheer>(c => (c.places, c.banner) = ([.. places], banner));
    }

    /// <summary>The empty frame with its places, "Place0" to "Place8" by rows from the top left; the loose pieces' places come first.</summary>
    private static List<SceneObject> Frame(UiKit ui, AudioSource effects, int loose)
    {
        var frame = ui.Card("Frame", null, new Vector2((Grid * PlaceSize) + 40f, (Grid * PlaceSize) + 40f), ContentColors.Walnut, FrameAt);
        frame.GetComponent<Image>()!.RaycastTarget = false;
        var mat = ui.Card("Mat", frame, new Vector2((Grid * PlaceSize) + 16f, (Grid * PlaceSize) + 16f), ContentColors.Cream);
        mat.GetComponent<Image>()!.RaycastTarget = false;
        var places = new List<SceneObject>();
        for (var i = 0; i < Grid * Grid; i++)
        {
            var (row, column) = (i / Grid, i % Grid);
            // The empty places are a soft checker, so the frame reads as a grid to fill.
            var tint = (row + column) % 2 == 0 ? new Color(0.93f, 0.86f, 0.76f) : new Color(0.89f, 0.81f, 0.70f);
            var place = ui.Picture("Place" + i.ToString(CultureInfo.InvariantCulture), mat, new Vector2(PlaceSize, PlaceSize), PlaceOffset(row, column), color: tint);
            place.GetComponent<Image>()!.RaycastTarget = false;
            var image = ui.Picture("Image", place, new Vector2(PlaceSize, PlaceSize), sprite: FamilyPhoto.Piece(row, column));
            image.GetComponent<Image>()!.RaycastTarget = false;
            if (i < loose)
            {
                image.With<PlaceGlow>(g => (g.sounds, g.chime) = (effects, Sounds.Chime));
                image.SetActive(false);
            }

            places.Add(place);
        }

        return places;
    }

    /// <summary>
    /// The loose pieces, "Piece0" onwards in the order of their places, each with its hint ring as
    /// its first child, scattered over the spots beside the frame.
    /// </summary>
    private static SceneObject Pieces(UiKit ui, Scene scene, AudioSource effects, List<SceneObject> places, int loose)
    {
        var pile = scene.CreateInterface("Pieces");
        pile.Rect!.Stretch();
        var spots = PileSpots(scene.Game.Random);
        for (var i = 0; i < loose; i++)
        {
            var (row, column) = (i / Grid, i % Grid);
            var piece = ui.Card("Piece" + i.ToString(CultureInfo.InvariantCulture), pile, new Vector2(PieceSize, PieceSize), Color.White, spots[i]);
            piece.GetComponent<Image>()!.CornerRadius = 6f;
            var hint = ui.Picture("Hint", piece, new Vector2(PieceSize + 34f, PieceSize + 34f), sprite: JigsawArt.HintRing);
            hint.GetComponent<Image>()!.RaycastTarget = false;
            hint.AddComponent<HintGlow>();
            hint.SetActive(false);
            var photo = ui.Picture("Photo", piece, new Vector2(PlaceSize, PlaceSize), sprite: FamilyPhoto.Piece(row, column));
            photo.GetComponent<Image>()!.RaycastTarget = false;
            piece.With<DragHandler>(d => (d.placementError, d.destination) = (PlacementError, places[i]));
            piece.With<PieceLift>(l => (l.sounds, l.pickUp, l.putBack) = (effects, Sounds.Click, Sounds.Whoosh));
        }

        return pile;
    }

    /// <summary>The spots beside the frame in a shuffled order, each nudged a little so the pile looks dropped.</summary>
    private static List<Vector2> PileSpots(GameRandom random)
    {
        var spots = new List<Vector2>();
        foreach (var x in PileColumns)
        {
            foreach (var y in PileRows)
                spots.Add(new Vector2(x + random.Range(-10f, 10f), y + FrameAt.Y + random.Range(-8f, 8f)));
        }

        for (var i = spots.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (spots[i], spots[j]) = (spots[j], spots[i]);
        }

        return spots;
    }

    private static Vector2 PlaceOffset(int row, int column) =>
        new((column - ((Grid - 1) * 0.5f)) * PlaceSize, (((Grid - 1) * 0.5f) - row) * PlaceSize);
}
