using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The manager of a timed level with no rules of its own: the elapsed clock and the time limit,
/// pause with its banner, the sound switches and the time scale. It decides no win; running out
/// of time loses the level.
/// </summary>
public sealed class GameplayManager : Component
{
    /// <summary>Time limit of the level, seconds of play.</summary>
    public int timeToLose;

    public SceneObject pausePanel = null!;

    public Label timeText = null!;

    /// <summary>The warning of the last seconds beside the clock, or none.</summary>
    public TimeLimitWarning? warning;

#pragma warning disable CS0414 // the clock at the level's start, set when the level opens; no step reads it
    private float tempTime;
#pragma warning restore CS0414

    public AudioSource source1 = null!;

    /// <summary>The music.</summary>
    public AudioSource source2 = null!;

    /// <summary>What the end screen says after "Time's up!".</summary>
    public string timeUpWords = "The time ran out. Try again?";

    private bool clockStopped;
    private readonly ClockFace clock = new();
    private readonly LevelOutcome outcome = new();

    protected override void OnStart()
    {
        Time.Scale = 1f;
        PlayAll();
        OnResume();
        tempTime = 0f;
        Log("time is " + Time.Scale.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnUpdate()
    {
        if (clockStopped)
            return;
        var t = Time.SceneTime;
        ManagerClock.Elapsed(t, out var m, out var s);
        clock.Show(timeText, m, s);
        if (outcome.IsDecided)
            warning?.Calm();
        else
            warning?.Show(timeToLose - t);

        // The limit passes again every frame until the end scene loads; only the first pass records.
        // A timed level reports no loss to analytics.
        if (t > timeToLose && outcome.Decide(this))
        {
            EndNote.Loss(this, "Time's up!", timeUpWords, heard: false);
            LevelOutcome.WriteLoss(Prefs);
            LevelOutcome.ScheduleEnd(this, 0f);
        }
    }

    /// <summary>
    /// Lets another part of the level (an end gate) decide it through this manager's one decision:
    /// true the first time, false once the time-out or anyone else has decided.
    /// </summary>
    public bool TryDecide() => outcome.Decide(this);

    /// <summary>The clock stands at its last reading and the time-out is off, as after a win at the gate.</summary>
    public void StopClock()
    {
        clockStopped = true;
        warning?.Calm();
    }

    public void OnPause()
    {
        var ads = Game.Services.Ads;
        ads.HideBanner();
        ads.ShowBanner(2);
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

    public void LoadGPEnd() => Game.LoadScene(SceneNames.GamePlayEnd);

    public void ChangeTimeScale(float value) => Time.Scale = value;

    public void resumeTime() => Time.Scale = 1f;

    public void HideBannerAndShowBannerAD(int index)
    {
        var ads = Game.Services.Ads;
        ads.HideBanner();
        ads.ShowBanner(index);
    }
}
