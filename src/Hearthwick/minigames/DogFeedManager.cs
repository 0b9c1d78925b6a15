using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs the dog-feeding garden around its game: the opening transition, pause, the sound switches
/// and scene loads, and the two counts that decide the level: right throws that Biscuit eats fill
/// the happy bar and win at <see cref="maxRigth"/>, misses fill the sad bar and lose at
/// <see cref="maxWrong"/>. Other components reach it through fields set in the scene.
/// </summary>
public sealed class DogFeedManager : Component
{
    public Animator transition = null!;

    public SceneObject transitionPanel = null!;

    /// <summary>Wrong throws that lose the level.</summary>
    public int maxWrong;

    /// <summary>Right throws that win the level.</summary>
    public int maxRigth;

    public AudioSource source1 = null!;

    /// <summary>The music; muted when the level is decided.</summary>
    public AudioSource source2 = null!;

    /// <summary>Its clip plays once on the win.</summary>
    public AudioSource? levelComplete;

    /// <summary>Its clip plays once on the loss.</summary>
    public AudioSource? levelFail;

    public SceneObject pausePanel = null!;

    /// <summary>Fill bar of right throws.</summary>
    public Image? happyProgress;

    /// <summary>Fill bar of wrong throws.</summary>
    public Image? sadProgress;

    private float incrementHappyProgress;
    private float incrementSadProgress;
    private int right;
    private int wrong;
    private readonly LevelOutcome outcome = new();

    protected override void OnStart()
    {
        Time.Scale = 1f;
        ResetCounters();
        transitionPanel.SetActive(true);
        transition.SetTrigger("FadeOut");
        Invoke(nameof(DisablePanel), 3f);
    }

    /// <summary>One right throw: Biscuit has the food.</summary>
    public void IncRight()
    {
        right++;
        Log("increment score");
        if (happyProgress is not null)
            happyProgress.FillAmount += incrementHappyProgress;
        // A right throw after the level is decided still fills the bar, and records nothing more.
        if (right < maxRigth || !outcome.Decide(this))
            return;
        Log("you win");
        LevelOutcome.UnlockNextLevel(Prefs);
        LevelOutcome.RaiseWinStreak(Prefs, Game.Log);
        source2.Mute = true;
        levelComplete?.PlayOneShot(levelComplete.Clip);
        LevelOutcome.ReportComplete(this);
        EndNote.Win(this, $"Biscuit ate all {right}, " + (wrong == 0 ? "with no misses!" : wrong == 1 ? "with one miss." : $"with {wrong} misses."));
        LevelOutcome.WriteWin(Prefs);
        LevelOutcome.ScheduleEnd(this, 2f);
    }

    /// <summary>One wrong throw: the food never reached Biscuit.</summary>
    public void IncWrong()
    {
        wrong++;
        if (sadProgress is not null)
            sadProgress.FillAmount += incrementSadProgress;
        if (wrong < maxWrong || !outcome.Decide(this))
            return;
        Log("you lose");
        source2.Mute = true;
        levelFail?.PlayOneShot(levelFail.Clip);
        LevelOutcome.ReportFail(this);
        EndNote.Loss(this, EndNote.CountWord(wrong) + (wrong == 1 ? " miss!" : " misses!"), $"Biscuit ate {right} of {maxRigth}. Try again?", heard: levelFail is not null);
        LevelOutcome.WriteLoss(Prefs);
        LevelOutcome.ScheduleEnd(this, 1f);
    }

    public void OnPause()
    {
        Time.Scale = 0f;
        pausePanel.SetActive(true);
        Log("pause");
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

    public void LoadGPEnd() => Game.LoadScene(SceneNames.GamePlayEnd);

    private void ResetCounters()
    {
        right = 0;
        wrong = 0;
        incrementHappyProgress = 1f / maxRigth;
        incrementSadProgress = 1f / maxWrong;
    }
}
