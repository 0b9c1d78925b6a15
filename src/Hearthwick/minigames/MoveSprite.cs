using System.Collections;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The notes of the lullaby: one note at a time slides from the start marker to the end marker;
/// the four buttons can be pressed while it passes the answer zone (from the first marker until
/// it is missed at the last one). Each note is picked at random and a little faster, on average,
/// than the one before. Starts disabled; the manager enables it as the opening fade goes.
/// </summary>
public sealed class MoveSprite : Component
{
    /// <summary>Note speed, layout units (of the 1280 x 720 canvas) per second; drifts after every note.</summary>
    public float movemntSpeed;

    /// <summary>Per button, the mark shown after a right press.</summary>
    public SceneObject[] rightButton = [];

    /// <summary>Per button, the mark shown after a wrong press.</summary>
    public SceneObject[] wrongButton = [];

    /// <summary>Markers along the track, from right to left: start, first, mid, last, end.</summary>
    public SceneObject start = null!;

    public SceneObject end = null!;

    public SceneObject mid = null!;

    public SceneObject first = null!;

    public SceneObject last = null!;

    public Button yellow = null!;

    public Button red = null!;

    public Button blue = null!;

    public Button green = null!;

    private Image temp = null!;
    private Color tempColor;
    private readonly NoteTrack track = new();

    /// <summary>The note images; images 2k and 2k + 1 belong to button k.</summary>
    public Image[] sprites = [];

    private int rand;
    private MusicalManager manager = null!;

    protected override void OnStart()
    {
        manager = Find("MusicalManager")!.GetComponent<MusicalManager>()!;
        track.Follow(Scene.Interface, start, end, mid, first, last);
        rand = Random.Range(0, 8);
        temp = sprites[rand];
        temp.Transform.Position = track.StartPosition;
        temp.Owner.SetActive(true);
        tempColor = temp.Color;
    }

    protected override void OnUpdate()
    {
        // A paused game holds the note as it is, its fade too; an answered note, whose next is due
        // this frame, opens no buttons again.
        if (Time.Scale == 0f || IsInvoking(nameof(NextImage)))
            return;
        track.Follow(Scene.Interface, start, end, mid, first, last);
        if (!track.Step(temp, ref tempColor, movemntSpeed * Scene.Interface.Scale * Time.Delta, manager, yellow, red, blue, green))
            Invoke(nameof(NextImage), 0f);
    }

    /// <summary>The answer of button <paramref name="index"/> (0 yellow, 1 red, 2 blue, 3 green).</summary>
    public void IfRight(int index)
    {
        // The note is answered: it cannot also count as missed on its way out.
        ActivateButton(false);
        NoteTrack.Answer(rand, index, manager, rightButton, wrongButton, out var mark);
        mark.SetActive(true);
        StartRoutine(Deactivate(mark));
        Invoke(nameof(NextImage), 0f);
    }

    public void ActivateButton(bool value)
    {
        track.ActivateButtons(value, yellow, red, blue, green);
    }

    public void NextImage()
    {
        temp.Owner.SetActive(false);
        // The answer that decided the level was the last note: none slides in after it.
        if (manager.IsDecided)
            return;
        movemntSpeed += Random.Range(-10, 40);
        rand = Random.Range(0, 8);
        temp = sprites[rand];
        temp.Transform.Position = track.StartPosition;
        tempColor = temp.Color.WithAlpha(200f / 255f);
        temp.Color = tempColor;
        temp.Owner.SetActive(true);
    }

    public IEnumerator Deactivate(SceneObject obj)
    {
        yield return Wait.Seconds(0.5f);
        obj.SetActive(false);
    }
}
