using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A glowing gate of a story level: an invisible trigger volume that leads on when the mother walks
/// in. An ordinary gate rings its check-point sound, fades the screen and loads its next scene (the
/// musical tutorial instead, the first time, when it names it); the last gate of a level
/// (<see cref="LevelEnd"/>) records the win first. The first gate entered settles the scene: no gate
/// of the scene acts again, so a second entry (or a second collider in the same frame) records no
/// second win and schedules no second load. A level won at its last gate waits for its end screen as
/// every decided level does (<see cref="DecidedLevel"/>).
/// </summary>
public sealed class DetectPlayer : Component
{
    /// <summary>The scene in which a gate has acted; the other gates of that scene stay quiet. Weak, so a scene left behind is not kept.</summary>
    private static readonly ClassSlot<WeakReference<Scene>?> ActedIn = new(null);

    public AudioSource checkPointSound = null!;

    /// <summary>The fade animation, driven by the trigger "FadeIn".</summary>
    public Animator transition = null!;

    public string nextLevelName = "";

    /// <summary>The full-screen fade panel, hidden when the gate starts and shown when it is entered.</summary>
    public SceneObject transitionPanel = null!;

    /// <summary>This gate ends the story level: entering it records a win.</summary>
    public bool LevelEnd;

    /// <summary>Whether the tutorial detour applies; taken from "showMusicalTutorial" when the gate starts.</summary>
    public bool showTutorial;

    /// <summary>The tutorial scene loaded instead of <see cref="nextLevelName"/> while it has not been shown; empty for none.</summary>
    public string tutoraiLevelName = "";

    /// <summary>Played once when a <see cref="LevelEnd"/> gate is entered, if set.</summary>
    public AudioSource? levelComplete;

    /// <summary>
    /// The clock of a level that can also be lost on time (the school run's bus stop), or null: the
    /// gate and the clock then share the level's one decision, so the entry stops the clock and a
    /// time-out already recorded leaves the gate quiet.
    /// </summary>
    public GameplayManager? clock;

    /// <summary>Whether any gate of this scene has acted.</summary>
    public bool HasActed => ActedIn.Value is { } acted && acted.TryGetTarget(out var scene) && scene == Scene;

    protected override void OnStart()
    {
        transitionPanel.SetActive(false);
        showTutorial = Prefs.GetInt(ProgressKeys.ShowMusicalTutorial, 1) != 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ThirdPersonCharacter.PlayerTag) || HasActed || (clock is not null && !clock.TryDecide()))
            return;
        clock?.StopClock();
        ActedIn.Value = new WeakReference<Scene>(Scene);
        if (LevelEnd)
        {
            // The level is won: no pause may hold its end screen (a pause in an ordinary gate's fade waits for Resume).
            DecidedLevel.Hold(Scene);
            LevelOutcome.UnlockNextLevel(Prefs);
            LevelOutcome.RaiseWinStreak(Prefs, Game.Log);
            LevelOutcome.ReportComplete(this);
            // A component of the gate may tell the end screen what was done (the school run's time and battery).
            Owner.SendMessage("OnLevelWon");
            LevelOutcome.WriteWin(Prefs);
            Fade();
            levelComplete?.PlayOneShot(levelComplete.Clip);
        }
        else
        {
            checkPointSound.PlayOneShot(checkPointSound.Clip);
            Fade();
            if (showTutorial && !string.IsNullOrEmpty(tutoraiLevelName))
            {
                if (tutoraiLevelName == SceneNames.MusicalTutorial)
                    Prefs.SetInt(ProgressKeys.ShowMusicalTutorial, 0);
                nextLevelName = tutoraiLevelName;
            }
        }

        Log("loadingScene " + nextLevelName);
        Invoke(nameof(Load), 1.2f);
    }

    public void Load() => Game.LoadScene(nextLevelName);

    private void Fade()
    {
        transitionPanel.SetActive(true);
        transition.SetTrigger("FadeIn");
    }
}
