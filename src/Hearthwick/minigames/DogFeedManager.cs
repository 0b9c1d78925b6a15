using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Runs the dog-feeding yard around its game: the opening transition, pause, the sound switches and
/// scene loads. The right and wrong throws that decide the level count here once the throwing game
/// is in (<see cref="ResetCounters"/> is where its counters start).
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

    protected override void OnStart()
    {
        Time.Scale = 1f;
        ResetCounters();
        transitionPanel.SetActive(true);
        transition.SetTrigger("FadeOut");
        Invoke(nameof(DisablePanel), 3f);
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

    /// <summary>The throwing game's counters and progress steps start here when it comes.</summary>
    private void ResetCounters()
    {
    }
}
