using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The start of the race: every car waits on the grid while the garden comes into view, then a
/// "3", "2", "1" with a beep each second and "Go!", and only then do the rivals drive off, the
/// player's car answer its pedals and the race clocks start. A Go pedal pressed on the grid
/// stays down, so the car is off at the start.
/// </summary>
public sealed class RaceStart : Component
{
    /// <summary>Seconds before the count begins: the garden shows first.</summary>
    public float settleSeconds = 1f;

    /// <summary>The count: "3", "2", "1", each a second, then "Go!".</summary>
    public int countFrom = 3;

    /// <summary>Seconds "Go!" stays up after the start.</summary>
    public float goSeconds = 0.8f;

    /// <summary>The card the count shows on.</summary>
    public SceneObject countCard = null!;

    public Label countText = null!;

    /// <summary>The rivals' drivers, held until the start.</summary>
    public RivalDriver[] rivals = [];

    /// <summary>The race's clocks and lap count, started with the race.</summary>
    public Score score = null!;

    public AudioSource? sounds;

    public AudioClip? beep;

    public AudioClip? goBeep;

    /// <summary>The tag of the player's car root.</summary>
    public string carTag = "player";

    private float elapsed;
    private int shownCount = int.MaxValue;
    private bool started;

    /// <summary>Whether the cars have been let go.</summary>
    public bool HasStarted => started;

    protected override void OnStart()
    {
        countCard.SetActive(false);
        foreach (var rival in rivals)
            rival.Enabled = false;
        score.Enabled = false;
        Hold();
    }

    protected override void OnUpdate()
    {
        elapsed += Time.Delta;
        if (!started)
        {
            Hold();
            Count();
        }
        else if (elapsed > settleSeconds + countFrom + goSeconds)
        {
            countCard.SetActive(false);
            Enabled = false;
        }
    }

    private void Count()
    {
        var counting = elapsed - settleSeconds;
        if (counting < 0f)
            return;
        var left = countFrom - (int)MathF.Floor(counting);
        if (left <= 0)
        {
            Go();
            return;
        }

        if (left == shownCount)
            return;
        shownCount = left;
        countCard.SetActive(true);
        countText.Text = left.ToString(CultureInfo.InvariantCulture);
        sounds?.PlayOneShot(beep);
    }

    private void Go()
    {
        started = true;
        countText.Text = "Go!";
        countCard.SetActive(true);
        sounds?.PlayOneShot(goBeep);
        foreach (var rival in rivals)
            rival.Enabled = true;
        score.startedAt = Time.SceneTime;
        score.Enabled = true;
        var car = FindWithTag(carTag);
        car?.SendMessage("EnableController");
        car?.SendMessage("EnableEngine");
        Log("race started");
    }

    /// <summary>
    /// The player's car is made by its own start step; it is held from the first frame it is there:
    /// its pedals do nothing and its motor is off, so no driver, a scripted one neither, rolls it.
    /// </summary>
    private void Hold()
    {
        var car = FindWithTag(carTag);
        car?.SendMessage("DisableController");
        car?.SendMessage("DisableEngine");
    }
}
