namespace Hearthwick;

/// <summary>Where a lullaby note is on its track, from right to left.</summary>
public enum NoteZone
{
    /// <summary>Before the first marker: fading in, the buttons shut.</summary>
    Approaching,

    /// <summary>From the first marker to the mid one: fading in, the buttons open.</summary>
    Answer,

    /// <summary>From the mid marker to the last one: fading out.</summary>
    Leaving,

    /// <summary>From the last marker to the end: fading out, and missed if still unanswered.</summary>
    Missed,

    /// <summary>At or past the end marker: the next note is due.</summary>
    Past,
}
