using System.Globalization;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs a jigsaw (or a carry-to-place room) around its game: it opens frozen behind the help panel,
/// counts the placements towards the win with the remaining count and the bar, lights a hint on
/// the next loose piece when the player has not dragged for a while, counts down to the time
/// limit, pauses with the music stopped and the pieces hidden, and loses the level when time runs
/// out. The level is decided once: the first win or time-out records it, nothing after it does.
/// Found on the scene object named "JigsawManager".
/// </summary>
public sealed class JigsawManager : Component
{
    /// <summary>Seconds without a drag after which the next loose piece shows its hint.</summary>
    public const float HintDelay = 5f;

    /// <summary>The hint timer while a piece is in the hand: far from the hint, so none lights during a drag.</summary>
    public const float HeldTimer = -200f;

    /// <summary>A scene setting that nothing reads.</summary>
    public bool showStartMessege;

    /// <summary>A pointing hand shown at the start and hidden at the first placement; may be absent.</summary>
    public SceneObject? tutorialPointer;

    /// <summary>Objects hidden while the pause or help panel is up.</summary>
    public SceneObject[] disableObjects = [];

    /// <summary>Parent of the loose pieces, one child each, whose first child is its hint highlight; may be absent.</summary>
    public SceneObject? displacedObjects;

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

    /// <summary>The progress bar, filled by one share a placement; may be absent.</summary>
    public Image? progress;

    /// <summary>The remaining-pieces counter; may be absent.</summary>
    public Label? itemsRemainingText;

    /// <summary>What the end screen calls the things placed: "pieces", "toys".</summary>
    public string itemsName = "pieces";

    /// <summary>The places to fill: as many placements win the level.</summary>
    public SceneObject[] targetObjects = [];

    /// <summary>Seconds since the last drop (the hint timer); held far below zero while a piece is dragged.</summary>
    public float timeTillSelected;

    private float incrementProgress;
    private int score;
#pragma warning disable CS0414 // the clock at the level's start, set when the level opens; no step reads it
    private float tempTime;
#pragma warning restore CS0414
    private bool isWinner;
    private int childNumber;
    private int childCount;
    private readonly ClockFace clock = new();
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
        // Once decided the clock stands where the outcome left it, and no hint lights.
        if (outcome.IsDecided)
            return;
        UpdateHint();
        var t = Time.SceneTime;
        ManagerClock.Remaining(timeToLose, t, out var m, out var s);
        clock.Show(timeText, m, s);

        if (t > timeToLose)
            TimeOut();
    }

    /// <summary>One correct placement, from a piece's drop or a carried object set down in its place.</summary>
    public void IncrementScore()
    {
        score++;
        updateRemaining();
        if (progress is not null)
            progress.FillAmount += incrementProgress;
        tutorialPointer?.SetActive(false);
        if (score < targetObjects.Length || !outcome.Decide(this))
            return;

        Log("You Win ");
        LevelOutcome.UnlockNextLevel(Prefs);
        LevelOutcome.RaiseWinStreak(Prefs, Game.Log);
        isWinner = true;
        source2.Mute = true;
        if (source3 is not null)
            source3.PlayOneShot(source3.Clip);
        LevelOutcome.ReportComplete(this);
        EndNote.Win(this, $"All {score} {itemsName} in place, {EndNote.Clock(Math.Max(0f, timeToLose - Time.SceneTime))} to spare!");
        LevelOutcome.WriteWin(Prefs);
        LevelOutcome.ScheduleEnd(this, 2f);
    }

    /// <summary>A drag has begun: the hint due goes out and the hint timer is held.</summary>
    public void ObjectSelectd()
    {
        if (displacedObjects is not null && childNumber < displacedObjects.Transform.ChildCount)
            FirstChild(displacedObjects.Transform.GetChild(childNumber))?.SetActive(false);
        timeTillSelected = HeldTimer;
        Log("object selected");
    }

    /// <summary>Shows how many places are still to fill; the last placement shows 0.</summary>
    public void updateRemaining()
    {
        if (itemsRemainingText is null)
            return;
        var remaining = Math.Max(0, targetObjects.Length - score);
        itemsRemainingText.Text = remaining.ToString(CultureInfo.InvariantCulture);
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
        // Past the limit the countdown would borrow into negative minutes; it stands at zero.
        if (!outcome.Decide(this))
            return;

        LevelOutcome.ReportFail(this);
        EndNote.Loss(this, "Time's up!", $"{score} of {targetObjects.Length} {itemsName} in place. Try again?", heard: source4 is not null);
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

    private void ResetCounters()
    {
        timeTillSelected = 0f;
        score = 0;
        if (displacedObjects is not null)
            childCount = displacedObjects.Transform.ChildCount;
        childNumber = 0;
        incrementProgress = targetObjects.Length == 0 ? 0f : 1f / targetObjects.Length;
        updateRemaining();
    }

    /// <summary>
    /// Past the delay, lights the hint of the piece due, or steps past it when it is already placed;
    /// the index only moves forward, so the hint marks the first loose piece at or after the last one hinted.
    /// </summary>
    private void UpdateHint()
    {
        timeTillSelected += Time.Delta;
        if (timeTillSelected <= HintDelay || displacedObjects is null || childNumber >= Math.Min(childCount, displacedObjects.Transform.ChildCount))
            return;
        var piece = displacedObjects.Transform.GetChild(childNumber).Owner;
        // The piece's own flag: the pieces' parent is hidden while the pause or help panel is up, and a
        // hidden board is no reason to pass over a loose piece.
        if (piece.ActiveSelf)
            FirstChild(piece.Transform)?.SetActive(true);
        else
            childNumber++;
    }

    private static SceneObject? FirstChild(Transform piece) => piece.ChildCount > 0 ? piece.GetChild(0).Owner : null;
}
