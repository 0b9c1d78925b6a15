using System.Collections;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The notes of the lullaby's tutorial: the notes come in button order (yellow, red, blue, green),
/// one at a time along the same track, at one steady speed, with an arrow over the button to press.
/// A note comes back until it is answered right; after the last colour the lullaby itself loads.
/// Starts disabled; the manager enables it as the opening fade goes.
/// </summary>
public sealed class MSpriteWithTutorial : Component
{
    /// <summary>The scene loaded once the last colour is answered right.</summary>
    public string gameSceneName = "";

    /// <summary>Note speed, layout units (of the 1280 x 720 canvas) per second.</summary>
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

    /// <summary>One arrow per button, over it: the arrow of the note now moving shows.</summary>
    public SceneObject[] arrowImages = [];

    private Image temp = null!;
    private Color tempColor;
    private readonly NoteTrack track = new();

    /// <summary>The note images; images 2k and 2k + 1 belong to button k.</summary>
    public Image[] sprites = [];

    private int rand;
    private MusicalManager manager = null!;
    private bool nextButton;

    protected override void OnStart()
    {
        manager = Find("MusicalManager")!.GetComponent<MusicalManager>()!;
        nextButton = false;
        track.Follow(Scene.Interface, start, end, mid, first, last);
        rand = 0;
        temp = sprites[rand];
        arrowImages[0].SetActive(true);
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
        if (NoteTrack.Answer(rand, index, manager, rightButton, wrongButton, out var mark))
            nextButton = true;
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
        if (manager.IsDecided)
            return;
        var steps = 2 * arrowImages.Length;
        if (rand >= steps)
            return;
        if (nextButton)
        {
            arrowImages[rand / 2].SetActive(false);
            rand += 2;
            if (rand < steps)
            {
                arrowImages[rand / 2].SetActive(true);
            }
            else
            {
                rand = arrowImages.Length / 2;
                Game.LoadScene(gameSceneName);
                Log("laod main game");
            }

            nextButton = false;
        }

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
