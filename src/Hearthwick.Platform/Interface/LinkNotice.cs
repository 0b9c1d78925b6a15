namespace Hearthwick.Platform;

/// <summary>
/// The small notice over every scene that tells the player a tapped link found no program to open
/// it (no browser, no mail program). It shows the latest such word for a few real seconds, paused
/// game or not; the window draws it at the top of the screen.
/// </summary>
public sealed class LinkNotice(UrlOpener urls, GameTime time)
{
    /// <summary>How long a notice stays up, real seconds.</summary>
    public const double ShownSeconds = 6.0;

    private string? text;
    private double since = double.NegativeInfinity;

    /// <summary>The notice on show, or null.</summary>
    public string? Text
    {
        get
        {
            while (urls.TryTakeProblem(out var problem))
                (text, since) = (problem, time.UnscaledSeconds);
            return time.UnscaledSeconds - since < ShownSeconds ? text : null;
        }
    }

    public bool IsShowing => Text is not null;
}
