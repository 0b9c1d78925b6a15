namespace Hearthwick.Platform;

/// <summary>
/// The small notice over every scene that tells the player their progress is not reaching the
/// disk: it comes up once when saving fails (or when the game had to start without its store) and
/// stays until saving works again. The window draws it at the top of the screen.
/// </summary>
public sealed class SaveNotice(IPreferenceStore prefs)
{
    public const string Text = "Your progress cannot be saved right now; the game keeps trying.";

    public bool IsShowing => !prefs.IsSaved;
}
