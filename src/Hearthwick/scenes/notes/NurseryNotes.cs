using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Builds a musical-notes scene: the nursery with the baby in the crib under its mobile, the track
/// the notes slide along with its answer box, and the four answer buttons, each showing the shape
/// and colour of its two notes, with its right and wrong marks (and in the tutorial an arrow).
/// </summary>
public sealed partial class NurseryNotes
{
    /// <summary>The track's markers from right to left, x on the 1280-wide layout.</summary>
    public static readonly (string Name, float X)[] Markers = [("Start", 1180f), ("First", 820f), ("Mid", 610f), ("Last", 400f), ("End", 110f)];

    /// <summary>Height of the track's centre line above the bottom of the layout.</summary>
    public const float TrackY = 380f;

    private const float NoteSize = 112f;

    // The crib stands at the left of the nursery; the camera looks down on it from the room, so the
    // baby and the mobile show above the track.
    private static readonly Vector3 CameraAt = new(-0.5f, 2.5f, 4.6f);
    private static readonly Vector3 CameraAim = new(0.45f, -0.09f, 0f);

    private static readonly Vector2 AnswerButton = new(232f, 120f);

    private readonly List<Button> buttons = [];
    private readonly List<SceneObject> rightMarks = [];
    private readonly List<SceneObject> wrongMarks = [];
    private readonly List<SceneObject> arrows = [];
    private readonly List<Image> notes = [];
    private readonly Dictionary<string, SceneObject> markers = [];
    private SceneObject answerZone = null!;

    public NurseryNotes(Scene scene, NotesGame game)
    {
        Scene = scene;
        Game = game;
        Ui = new UiKit(scene);
    }

    public Scene Scene { get; }

    public NotesGame Game { get; }

    public UiKit Ui { get; }

    public void Build()
    {
        var (mobile, baby) = Nursery();
        var hud = Scene.CreateInterface("Hud");
        hud.Rect!.Stretch();
        var track = Track(hud);
        Buttons(hud);
        Finish(hud, track, mobile, baby);
    }

    /// <summary>The nursery seen from beside the crib: the room of the level's look, the baby in the crib.</summary>
    private (Transform Mobile, Animator Baby) Nursery()
    {
        Scene.RenderSettings.AmbientColor = Game.Evening ? new Color(0.17f, 0.17f, 0.27f) : new Color(0.48f, 0.45f, 0.46f);
        Scene.RenderSettings.Background = Game.Evening ? Color.FromHex("#2B3050") : Color.FromHex("#F3E6C8");
        var room = RoomBackdrop.Build(Scene, null, RoomKind.Nursery, Game.Evening);
        var crib = room.Transform.Find("Crib")!.Owner;
        var baby = People.Baby(Scene, crib).At(0f, 0.47f, 0.15f);
        var animator = baby.AddComponent<Animator>();
        animator.Controller = NurseryAnimations.Baby;
        var camera = Scene.Create("Main Camera").Tagged(Camera.MainCameraTag).At(CameraAt.X, CameraAt.Y, CameraAt.Z)
            .With<Camera>(c => c.FieldOfView = 36f);
        camera.Transform.LookAt(crib.Transform.Position + CameraAim);
        var mobile = crib.Transform.Find("MobileTilt")!.Find(CribMobile.TurningName)!;
        return (mobile, animator);
    }

    /// <summary>The track across the screen above the buttons: the answer box, the markers and the eight notes.</summary>
    private SceneObject Track(SceneObject hud)
    {
        var track = Ui.Card("Track", hud, new Vector2(1200f, 140f), Palette.Veil, new Vector2(0f, TrackY - 70f), Anchors.Bottom);
        track.GetComponent<Image>()!.RaycastTarget = false;
        var firstX = Markers[1].X;
        var lastX = Markers[3].X;
        answerZone = Ui.Card("AnswerZone", track, new Vector2(firstX - lastX, 128f), Palette.Butter.WithAlpha(0.45f), new Vector2(((firstX + lastX) * 0.5f) - 640f, 0f));
        answerZone.GetComponent<Image>()!.RaycastTarget = false;
        foreach (var (name, x) in Markers)
            markers[name] = Ui.Picture(name, track, new Vector2(4f, 4f), new Vector2(x - 640f, 0f), color: Color.Clear);
        foreach (var marker in markers.Values)
            marker.GetComponent<Image>()!.RaycastTarget = false;

        var sprites = NoteImages.All();
        for (var i = 0; i < sprites.Count; i++)
        {
            var note = Ui.Picture("Note" + i, track, new Vector2(NoteSize, NoteSize), new Vector2(Markers[0].X - 640f, 0f), sprites[i], Color.White.WithAlpha(200f / 255f));
            var image = note.GetComponent<Image>()!;
            image.RaycastTarget = false;
            notes.Add(image);
            note.SetActive(false);
        }

        return track;
    }

    /// <summary>The four answer buttons in index order, each with its marks, and in the tutorial its arrow.</summary>
    private void Buttons(SceneObject hud)
    {
        for (var k = 0; k < NoteImages.Colours.Length; k++)
        {
            var colour = NoteImages.Colours[k];
            var tint = NoteImages.ColourOf(colour);
            var x = (k - 1.5f) * 260f;
            var button = Ui.Button(colour, hud, colour, new Vector2(x, UiKit.AdStripClearance + 20f), AnswerButton, Color.Lerp(tint, Color.White, 0.55f), Anchors.Bottom);
            button.Transform.Find("Label")!.Owner.Rect!.Stretch(96f, 6f, 12f, 6f);
            var badge = Ui.Picture("Badge", button, new Vector2(88f, 88f), new Vector2(12f, 0f), NoteImages.Badge(colour), anchor: Anchors.Left);
            badge.GetComponent<Image>()!.RaycastTarget = false;
            // Pressable only while a note is in the answer box; the note mover switches them on there.
            var press = button.GetComponent<Button>()!;
            press.Interactable = false;
            buttons.Add(press);
            if (k == 0)
            {
                answerZone.With<GlowWhilePressable>(g =>
                    (g.button, g.image, g.idle, g.lit) = (press, answerZone.GetComponent<Image>()!, Palette.Butter.WithAlpha(0.45f), Palette.Butter));
            }
            rightMarks.Add(Mark("RightMark" + k, button, NoteImages.Tick));
            wrongMarks.Add(Mark("WrongMark" + k, button, NoteImages.Cross));
            if (!Game.Tutorial)
                continue;
            var arrow = Ui.Picture("Arrow" + k, button, new Vector2(84f, 84f), new Vector2(0f, 94f), NoteImages.PressArrow, anchor: Anchors.Top);
            arrow.GetComponent<Image>()!.RaycastTarget = false;
            arrow.AddComponent<Animator>().Controller = NurseryAnimations.ArrowPulse;
            arrow.SetActive(false);
            arrows.Add(arrow);
        }
    }

    private SceneObject Mark(string name, SceneObject button, Sprite sprite)
    {
        var mark = Ui.Picture(name, button, new Vector2(70f, 70f), new Vector2(22f, 22f), sprite, anchor: Anchors.TopRight);
        mark.GetComponent<Image>()!.RaycastTarget = false;
        mark.SetActive(false);
        return mark;
    }
}
