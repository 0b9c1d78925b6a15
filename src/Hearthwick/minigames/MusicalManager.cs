using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs the lullaby by the crib: opens the room with the transition, turns the crib's mobile while
/// the melody plays, counts right, wrong and missed notes for the note mover, pauses, switches the
/// music and records the level's outcome once. Found on the scene object named "MusicalManager".
/// </summary>
public sealed class MusicalManager : Component
{
    /// <summary>The mobile's turning object; its local z axis points up.</summary>
    public Transform crib = null!;

    /// <summary>Animators driven by the bool "playAnim": on with a right answer, off with a wrong or missed one.</summary>
    public Animator[] animatedObjects = [];

    /// <summary>Turn of the mobile, degrees per frame (play runs at 60 frames a second).</summary>
    public float cribRotationSpeed;

    public Animator transition = null!;

    public SceneObject transitionPanel = null!;

    /// <summary>Missed notes allowed; one more loses.</summary>
    public int maxMiss;

    /// <summary>Wrong answers allowed; one more loses.</summary>
    public int maxWrong;

    /// <summary>Right answers allowed before the win: one more wins, and the bar stands full with that one.</summary>
    public int maxRigth;

    public MoveSprite? moveSprite;

    public MSpriteWithTutorial? mSpriteWithTutorial;

    public AudioSource source1 = null!;

    /// <summary>The melody.</summary>
    public AudioSource source2 = null!;

    /// <summary>Its clip is the buzz of a wrong or missed note.</summary>
    public AudioSource source3 = null!;

    public AudioSource levelComplete = null!;

    public AudioSource levelFail = null!;

    public SceneObject pausePanel = null!;

    public Image? progress;

    private int right;
    private int wrong;
    private int missed;
    private bool rotateCrib;
    private float incrementProgress;
    private readonly LevelOutcome outcome = new();

    protected override void OnStart()
    {
        rotateCrib = true;
        Time.Scale = 1f;
        right = 0;
        wrong = 0;
        missed = 0;
        // The bar fills on the winning answer, not the one before it, so it never reads as won too early.
        incrementProgress = 1f / (maxRigth + 1);
        transitionPanel.SetActive(true);
        transition.SetTrigger("FadeOut");
        Invoke(nameof(DisablePanel), 2f);
    }

    protected override void OnUpdate()
    {
        if (rotateCrib && Time.Scale != 0f)
            crib.Rotate(new Vector3(0f, 0f, cribRotationSpeed));
    }

    public void IncRight()
    {
        right++;
        if (progress is not null)
            progress.FillAmount = Math.Min(1f, right * incrementProgress);
        rotateCrib = true;
        if (!source2.IsPlaying)
            source2.Play();
        SetAnimations(true);
        if (right <= maxRigth || !outcome.Decide(this))
            return;
        Log("you win");
        LevelOutcome.UnlockNextLevel(Prefs);
        LevelOutcome.RaiseWinStreak(Prefs, Game.Log);
        LevelOutcome.ReportComplete(this);
        EndNote.Win(this, $"{right} right notes: the baby is fast asleep.");
        LevelOutcome.WriteWin(Prefs);
        levelComplete.PlayOneShot(levelComplete.Clip);
        MuteMelodyAndBuzz();
        LevelOutcome.ScheduleEnd(this, 2f);
    }

    /// <summary>How many notes have gone by unanswered so far.</summary>
    public int Missed => missed;

    /// <summary>Whether the level is won or lost: the note movers send no more notes once it is.</summary>
    public bool IsDecided => outcome.IsDecided;

    public void IncWrong()
    {
        wrong++;
        Disappoint();
        if (wrong <= maxWrong || !outcome.Decide(this))
            return;
        Log("you lose");
        levelFail.PlayOneShot(levelFail.Clip);
        MuteMelodyAndBuzz();
        LevelOutcome.ReportFail(this);
        EndNote.Loss(this, EndNote.CountWord(wrong) + " wrong notes!", RightSoFar(), heard: true);
        LevelOutcome.WriteLoss(Prefs);
        LevelOutcome.ScheduleEnd(this, 2f);
    }

    public void IncMissed()
    {
        missed++;
        Disappoint();
        if (missed <= maxMiss || !outcome.Decide(this))
            return;
        Log("you lose");
        LevelOutcome.ReportFail(this);
        EndNote.Loss(this, EndNote.CountWord(missed) + " missed notes!", RightSoFar(), heard: true);
        LevelOutcome.WriteLoss(Prefs);
        levelFail.PlayOneShot(levelFail.Clip);
        MuteMelodyAndBuzz();
        LevelOutcome.ScheduleEnd(this, 1.9f);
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

    /// <summary>The notes start moving only as the panel goes.</summary>
    public void DisablePanel()
    {
        if (moveSprite is not null)
            moveSprite.Enabled = true;
        else if (mSpriteWithTutorial is not null)
            mSpriteWithTutorial.Enabled = true;
        transitionPanel.SetActive(false);
    }

    public void LoadGPEnd() => Game.LoadScene(SceneNames.GamePlayEnd);

    /// <summary>A wrong or missed note: the mobile stops, the melody stops and the buzz sounds.</summary>
    private void Disappoint()
    {
        rotateCrib = false;
        SetAnimations(false);
        source2.Stop();
        source3.PlayOneShot(source3.Clip);
    }

    private string RightSoFar() => right switch
    {
        0 => "No right note yet. Try again?",
        1 => $"One right note of {maxRigth + 1}. Try again?",
        _ => $"{EndNote.CountWord(right)} right notes of {maxRigth + 1}. Try again?",
    };

    private void SetAnimations(bool playing)
    {
        foreach (var animator in animatedObjects)
            animator.SetBool("playAnim", playing);
    }

    private void MuteMelodyAndBuzz()
    {
        source2.Mute = true;
        source3.Mute = true;
    }
}
