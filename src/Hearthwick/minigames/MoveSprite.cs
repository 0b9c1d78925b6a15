using System.Collections;
using System.Numerics;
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
    private Vector3 startPosition;
    private Vector3 destPosition;
    private Vector3 midPosition;
    private Vector3 firstPosition;
    private Vector3 lastPosition;

    /// <summary>The note images; images 2k and 2k + 1 belong to button k.</summary>
    public Image[] sprites = [];

    private int rand;
    private float finalX;
    private float midX;
    private float firstX;
    private float lastX;
    private bool buttonsActive;
    private SceneObject tempManager = null!;
    private int markerLayout = -1;

    protected override void OnStart()
    {
        tempManager = Find("MusicalManager")!;
        buttonsActive = false;
        ReadMarkers();
        rand = Random.Range(0, 8);
        temp = sprites[rand];
        temp.Transform.Position = startPosition;
        temp.Owner.SetActive(true);
        tempColor = temp.Color;
    }

    protected override void OnUpdate()
    {
        // A paused game holds the note as it is, its fade too; an answered note, whose next is due
        // this frame, opens no buttons again.
        if (Time.Scale == 0f || IsInvoking(nameof(NextImage)))
            return;
        if (Scene.Interface.Version != markerLayout)
            ReadMarkers();
        var position = temp.Transform.Position;
        if (position.X <= finalX)
        {
            Invoke(nameof(NextImage), 0f);
            return;
        }

        var x = position.X;
        var a = tempColor.A;
        if (x > firstX)
        {
            if (buttonsActive)
                ActivateButton(false);
            if (a < 1f)
                a += 0.003f;
        }
        else if (x > midX)
        {
            if (!buttonsActive)
                ActivateButton(true);
            if (a < 1f)
                a += 0.003f;
        }
        else
        {
            if (x <= lastX && buttonsActive)
            {
                Manager.IncMissed();
                ActivateButton(false);
            }

            a -= 0.001f;
        }

        tempColor = tempColor.WithAlpha(a);
        temp.Color = tempColor;
        position.X -= movemntSpeed * Scene.Interface.Scale * Time.Delta;
        temp.Transform.Position = position;
    }

    /// <summary>The answer of button <paramref name="index"/> (0 yellow, 1 red, 2 blue, 3 green).</summary>
    public void IfRight(int index)
    {
        // The note is answered: it cannot also count as missed on its way out.
        ActivateButton(false);
        SceneObject mark;
        if (rand == 2 * index || rand == (2 * index) + 1)
        {
            Manager.IncRight();
            mark = rightButton[index];
        }
        else
        {
            Manager.IncWrong();
            mark = wrongButton[index];
        }

        mark.SetActive(true);
        StartRoutine(Deactivate(mark));
        Invoke(nameof(NextImage), 0f);
    }

    public void ActivateButton(bool value)
    {
        yellow.Interactable = value;
        red.Interactable = value;
        blue.Interactable = value;
        green.Interactable = value;
        buttonsActive = value;
    }

    public void NextImage()
    {
        temp.Owner.SetActive(false);
        movemntSpeed += Random.Range(-10, 40);
        rand = Random.Range(0, 8);
        temp = sprites[rand];
        temp.Transform.Position = startPosition;
        tempColor = temp.Color.WithAlpha(200f / 255f);
        temp.Color = tempColor;
        temp.Owner.SetActive(true);
    }

    public IEnumerator Deactivate(SceneObject obj)
    {
        yield return Wait.Seconds(0.5f);
        obj.SetActive(false);
    }

    private MusicalManager Manager => tempManager.GetComponent<MusicalManager>()!;

    /// <summary>
    /// Marker positions are screen pixels, so they are read again whenever the window's size changes
    /// the canvas (its scale, or where the track sits): the note keeps its pace across the same track.
    /// </summary>
    private void ReadMarkers()
    {
        markerLayout = Scene.Interface.Version;
        startPosition = start.Transform.Position;
        destPosition = end.Transform.Position;
        midPosition = mid.Transform.Position;
        firstPosition = first.Transform.Position;
        lastPosition = last.Transform.Position;
        finalX = destPosition.X;
        midX = midPosition.X;
        firstX = firstPosition.X;
        lastX = lastPosition.X;
    }
}
