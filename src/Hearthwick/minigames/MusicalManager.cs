using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs the lullaby room around the notes game: the opening transition, pause, the sound switches
/// and scene loads. The crib rotation, the note movers and the right, wrong and missed counts come
/// with the notes game (<see cref="ResetCounters"/> and <see cref="StartNoteMover"/> are where they join).
/// Found on the scene object named "MusicalManager".
/// </summary>
public sealed class MusicalManager : Component
{
    public Animator transition = null!;

    public SceneObject transitionPanel = null!;

    public AudioSource source1 = null!;

    /// <summary>The melody; muted when the level is decided.</summary>
    public AudioSource source2 = null!;

    public SceneObject pausePanel = null!;

    protected override void OnStart()
    {
        ResetCounters();
        Time.Scale = 1f;
        transitionPanel.SetActive(true);
        transition.SetTrigger("FadeOut");
        Invoke(nameof(DisablePanel), 2f);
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
        StartNoteMover();
        transitionPanel.SetActive(false);
    }

    public void LoadGPEnd() => Game.LoadScene(SceneNames.GamePlayEnd);

    /// <summary>The crib-rotation flag, the counters and the progress step start here when the notes game comes.</summary>
    private void ResetCounters()
    {
    }

    /// <summary>Enables the main game's note mover, else the tutorial's, when the notes game comes.</summary>
    private void StartNoteMover()
    {
    }
}
