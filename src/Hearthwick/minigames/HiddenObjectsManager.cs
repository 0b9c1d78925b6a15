using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs a hidden-objects room: opens it with the transition, keeps the elapsed clock and the time
/// limit, pauses, switches the music, and records the win that <see cref="DetectTouch"/> calls for.
/// Found on the scene object named "HiddenObjectsManager".
/// </summary>
public sealed class HiddenObjectsManager : Component
{
    /// <summary>Time limit of the level, seconds of play.</summary>
    public int timeToLose;

    public Animator transition = null!;

    public SceneObject transitionPanel = null!;

    public AudioSource source1 = null!;

    /// <summary>The music.</summary>
    public AudioSource source2 = null!;

    public SceneObject pausePanel = null!;

    public Label timeText = null!;

    /// <summary>The warning of the last seconds beside the clock, or none.</summary>
    public TimeLimitWarning? warning;

    private bool isWinner;
    private readonly ClockFace clock = new();
    private readonly LevelOutcome outcome = new();

    protected override void OnStart()
    {
        Time.Scale = 1f;
        transitionPanel.SetActive(true);
        transition.SetTrigger("FadeOut");
        Invoke(nameof(DisablePanel), 3f);
    }

    protected override void OnUpdate()
    {
        var t = Time.SceneTime;
        Log($"time is {t}");
        ManagerClock.Elapsed(t, out var m, out var s);
        clock.Show(timeText, m, s);
        if (outcome.IsDecided)
            warning?.Calm();
        else
            warning?.Show(timeToLose - t);

        // The limit passes again every frame until the end scene loads; only the first pass records.
        // This room reports neither its loss nor its win to analytics.
        if (t > timeToLose && outcome.Decide(this))
        {
            var list = FindObjectOfType<DetectTouch>();
            EndNote.Loss(this, "Time's up!", $"{list?.Found ?? 0} of {list?.imageSprites.Length ?? 0} found. Try again?", heard: false);
            LevelOutcome.WriteLoss(Prefs);
            LevelOutcome.ScheduleEnd(this, 0f);
        }
    }

    /// <summary>The last listed object was found.</summary>
    public void Win()
    {
        if (!outcome.Decide(this))
            return;
        Log("You Win ");
        LevelOutcome.UnlockNextLevel(Prefs);
        LevelOutcome.RaiseWinStreak(Prefs, Game.Log);
        isWinner = true;
        EndNote.Win(this, $"All {FindObjectOfType<DetectTouch>()?.imageSprites.Length ?? 0} found in {EndNote.Clock(Time.SceneTime)}!");
        LevelOutcome.WriteWin(Prefs);
        LevelOutcome.ScheduleEnd(this, 0f);
    }

    public void OnPause()
    {
        Time.Scale = 0f;
        pausePanel.SetActive(true);
    }

    public void OnResume()
    {
        pausePanel.SetActive(false);
        Time.Scale = 1f;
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
}
