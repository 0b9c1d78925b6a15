using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The school bus stop: the level's end gate. The car's forward trigger reaching it wins the run,
/// unless the clock has decided it already: the gate and the manager's clock share one decision,
/// so the entry disarms the time-out and stops the clock, and a recorded time-out leaves the gate
/// quiet. The win is the level gate's: unlock, streak, analytics, "Win" = 1, the fade, then the
/// next scene 1.2 s later.
/// </summary>
public sealed class BusStopGate : Component
{
    public GameplayManager manager = null!;

    public Animator transition = null!;

    public SceneObject transitionPanel = null!;

    public string nextLevelName = SceneNames.GamePlayEnd;

    public AudioSource? levelComplete;

    protected override void OnStart() => transitionPanel.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || !manager.TryDecide())
            return;
        manager.StopClock();
        other.AttachedRigidbody?.Owner.SendMessage("DisableController");
        LevelOutcome.UnlockNextLevel(Prefs);
        LevelOutcome.RaiseWinStreak(Prefs, Game.Log);
        LevelOutcome.ReportComplete(this);
        LevelOutcome.WriteWin(Prefs);
        transitionPanel.SetActive(true);
        transition.SetTrigger("FadeIn");
        levelComplete?.PlayOneShot(levelComplete.Clip);
        Log("loadingScene " + nextLevelName);
        Invoke(nameof(Load), 1.2f);
    }

    public void Load() => Game.LoadScene(nextLevelName);
}
