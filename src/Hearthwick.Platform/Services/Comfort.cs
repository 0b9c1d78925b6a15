namespace Hearthwick.Platform;

/// <summary>
/// The player's comfort choices as the game applies them, read from the preference store by
/// <see cref="PlayerSettings.Apply"/>: how large the interface's text is drawn, whether the games
/// can be played without holding a press, and whether the camera, panels and effects keep still.
/// </summary>
public sealed class Comfort
{
    /// <summary>How much larger than designed the interface's text is drawn: 1, 1.25 or 1.5.</summary>
    public float TextScale { get; internal set; } = 1f;

    /// <summary>The launcher swings by itself, the cars' throttle keys latch, and a tap picks up what a drag would carry.</summary>
    public bool HoldFree { get; internal set; }

    /// <summary>The camera keeps its place, the win panel's stars stand, bursts are short and butterflies glide.</summary>
    public bool LessMotion { get; internal set; }
}
