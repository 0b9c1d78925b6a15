using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Puts the level's own words on the end-of-level screen: the lose panel says why the level was lost
/// and plays the lose sound when the level's end was silent (a time-out cuts straight here), and the
/// win panels say what was done. Without a note for this outcome the panels keep their own words.
/// </summary>
public sealed class OutcomeWords : Component
{
    public GameEndHandler end = null!;

    /// <summary>Plays its clip when a silent loss reaches this screen.</summary>
    public AudioSource? loseSound;

    protected override void OnStart()
    {
        var note = EndNote.Take(Prefs);
        if (note is null)
            return;
        if (note.Won)
        {
            Say(end.win, null, note.Text);
            Say(end.winAtLast, null, note.Text);
            return;
        }

        Say(end.lose, note.Title, note.Text);
        if (!note.Heard)
            loseSound?.PlayOneShot(loseSound.Clip);
    }

    private static void Say(SceneObject? panel, string? title, string text)
    {
        var card = panel?.Transform.Find("Card");
        if (card is null)
            return;
        if (title is not null && card.Find("Title")?.Owner.GetComponent<Label>() is { } heading)
            heading.Text = title;
        if (card.Find("Text")?.Owner.GetComponent<Label>() is { } line)
            line.Text = text;
    }
}
