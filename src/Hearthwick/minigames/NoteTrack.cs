using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The track the lullaby's notes slide along, for the game's note mover and its tutorial's: where
/// the markers stand, which zone a note is in, one frame of a note's fade and slide with the answer
/// buttons it opens and shuts, and the count of an answer.
/// </summary>
public sealed class NoteTrack
{
    private int markerLayout = -1;
    private float finalX;
    private float midX;
    private float firstX;
    private float lastX;

    /// <summary>Whether the answer buttons are open to the note now moving.</summary>
    public bool ButtonsActive { get; private set; }

    /// <summary>Where every note sets off: the start marker.</summary>
    public Vector3 StartPosition { get; private set; }

    /// <summary>
    /// Marker positions are screen pixels, so they are read again whenever the window's size changes
    /// the canvas (its scale, or where the track sits): the note keeps its pace across the same track.
    /// </summary>
    public void Follow(InterfaceCanvas canvas, SceneObject start, SceneObject end, SceneObject mid, SceneObject first, SceneObject last)
    {
        if (canvas.Version == markerLayout)
            return;
        markerLayout = canvas.Version;
        StartPosition = start.Transform.Position;
        finalX = end.Transform.Position.X;
        midX = mid.Transform.Position.X;
        firstX = first.Transform.Position.X;
        lastX = last.Transform.Position.X;
    }

    public NoteZone ZoneOf(float x)
    {
        if (x <= finalX)
            return NoteZone.Past;
        if (x > firstX)
            return NoteZone.Approaching;
        if (x > midX)
            return NoteZone.Answer;
        return x <= lastX ? NoteZone.Missed : NoteZone.Leaving;
    }

    public void ActivateButtons(bool value, params ReadOnlySpan<Button> buttons)
    {
        foreach (var button in buttons)
            button.Interactable = value;
        ButtonsActive = value;
    }

    /// <summary>
    /// One frame of the note: the buttons open while it crosses the answer zone and shut before and
    /// after it (a note still unanswered at the last marker counts as missed); its alpha fades in up
    /// to the mid marker and out after it, and it slides <paramref name="distance"/> pixels to the
    /// left. False, and nothing done, once it is past the end marker. Once the level is decided the
    /// note is taken away and nothing moves or wakes again.
    /// </summary>
    public bool Step(Image note, ref Color color, float distance, MusicalManager manager, params ReadOnlySpan<Button> buttons)
    {
        // Once the level is decided the note on its way out goes and the buttons stay asleep.
        if (manager.IsDecided)
        {
            if (ButtonsActive)
                ActivateButtons(false, buttons);
            note.Owner.SetActive(false);
            return true;
        }

        var zone = ZoneOf(note.Transform.Position.X);
        switch (zone)
        {
            case NoteZone.Past:
                return false;
            case NoteZone.Approaching when ButtonsActive:
                ActivateButtons(false, buttons);
                break;
            case NoteZone.Answer when !ButtonsActive:
                ActivateButtons(true, buttons);
                break;
            case NoteZone.Missed when ButtonsActive:
                manager.IncMissed();
                ActivateButtons(false, buttons);
                break;
        }

        color = Slide(note, color, zone, distance);
        return true;
    }

    /// <summary>
    /// Counts the press of button <paramref name="index"/> on note image <paramref name="note"/>
    /// (images 2k and 2k + 1 belong to button k) and gives the mark to show for it.
    /// </summary>
    public static bool Answer(int note, int index, MusicalManager manager, SceneObject[] rightButton, SceneObject[] wrongButton, out SceneObject mark)
    {
        if (note == 2 * index || note == (2 * index) + 1)
        {
            manager.IncRight();
            mark = rightButton[index];
            return true;
        }

        manager.IncWrong();
        mark = wrongButton[index];
        return false;
    }

    private static Color Slide(Image note, Color color, NoteZone zone, float distance)
    {
        var a = color.A;
        if (zone is NoteZone.Approaching or NoteZone.Answer)
        {
            if (a < 1f)
                a += 0.003f;
        }
        else
        {
            a -= 0.001f;
        }

        color = color.WithAlpha(a);
        note.Color = color;
        var position = note.Transform.Position;
        position.X -= distance;
        note.Transform.Position = position;
        return color;
    }
}
