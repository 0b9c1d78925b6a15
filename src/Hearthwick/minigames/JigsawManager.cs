using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs a jigsaw (or a carry-to-place room) around its game: it opens frozen behind the help panel,
/// counts down to the time limit, pauses with the music stopped and the pieces hidden, and loses the
/// level when time runs out. The placements that win count here once the pieces are in
/// (<see cref="ResetCounters"/> is where the score and hint state start).
/// Found on the scene object named "JigsawManager".
/// </summary>
public sealed class JigsawManager : Component
{
    /// <summary>Objects hidden while the pause or help panel is up.</summary>
    public SceneObject[] disableObjects = [];

    /// <summary>Time limit of the countdown, seconds.</summary>
    public int timeToLose;

    public Animator transition = null!;

    public SceneObject transitionPanel = null!;

    public AudioSource source1 = null!;

    /// <summary>The music: stopped by the pause, restarted from the beginning by resume.</summary>
    public AudioSource source2 = null!;

    /// <summary>Its clip plays once on the win.</summary>
    public AudioSource? source3;

    /// <summary>Its clip plays once at the time-out.</summary>
    public AudioSource? source4;

    public SceneObject pausePanel = null!;

    public Label timeText = null!;

#pragma warning disable CS0414 // set when the level opens and read by nothing, as the level has always had it
    private float tempTime;
#pragma warning restore CS0414
    private int minutes;
    private int seconds;
    private bool clockShown;
#pragma warning disable CS0649 // set by the win of the placement game when it comes
    private bool isWinner;
#pragma warning restore CS0649
    private readonly LevelOutcome outcome = new();

    protected override void OnStart()
    {
        transition.SetTrigger("FadeOut");
        Time.Scale = 0f;
        tempTime = 0f;
        ResetCounters();
        // Scaled time: the panel goes 3 s of play after a help or resume button restarts the clock.
        Invoke(nameof(DisablePanel), 3f);
    }

    protected override void OnUpdate()
    {
        var t = Time.SceneTime;
        ManagerClock.Remaining(timeToLose, t, out var m, out var s);
        if (!clockShown || m != minutes || s != seconds)
        {
            minutes = m;
            seconds = s;
            clockShown = true;
            timeText.Text = ManagerClock.Text(m, s);
        }

        if (t > timeToLose)
            TimeOut();
    }

    public void OnPause()
    {
        Time.Scale = 0f;
        SetObjectsActive(false);
        pausePanel.SetActive(true);
        source2.Stop();
    }

    public void OnResume()
    {
        pausePanel.SetActive(false);
        Time.Scale = 1f;
        source2.Play();
        SetObjectsActive(true);
    }

    /// <summary>The help panel's pause: no pause panel.</summary>
    public void OnHelp()
    {
        Time.Scale = 0f;
        SetObjectsActive(false);
        source2.Stop();
    }

    public void OnResumeHelp()
    {
        Time.Scale = 1f;
        source2.Play();
        SetObjectsActive(true);
    }

    public void MuteAll() => source2.Mute = true;

    public void PlayAll()
    {
        source1.Mute = false;
        source2.Mute = false;
    }

    public void LoadScene(string SceneName) => Game.LoadScene(SceneName);

    public void DisablePanel() => transitionPanel.SetActive(false);

    public void LoadGPEnd()
    {
        if (isWinner)
            LevelOutcome.WriteWin(Prefs);
        Game.LoadScene(SceneNames.GamePlayEnd);
    }

    private void TimeOut()
    {
        // The limit passes again every frame until the end scene loads; only the first pass records.
        // Past the limit the countdown would borrow into negative minutes; it stays at zero.
        if (!outcome.Decide())
        {
            timeText.Text = " 00:00 ";
            return;
        }

        LevelOutcome.ReportFail(this);
        LevelOutcome.WriteLoss(Prefs);
        source2.Mute = true;
        timeText.Text = " 00:00 ";
        if (source4 is not null && !source4.IsPlaying)
            source4.PlayOneShot(source4.Clip);
        LevelOutcome.ScheduleEnd(this, 2f);
    }

    private void SetObjectsActive(bool active)
    {
        foreach (var target in disableObjects)
            target.SetActive(active);
    }

    /// <summary>The score, the hint timer and the remaining count start here when the pieces come.</summary>
    private void ResetCounters()
    {
    }
}
