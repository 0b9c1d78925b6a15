using System.Globalization;

namespace Hearthwick.Platform;

/// <summary>
/// The package's game-over panel, one a driving scene: a title, a score, and "Continue", "Retry"
/// and "Menu". It does not change the time scale when shown; its buttons bring time and sound back.
/// "Continue" may be used once a run.
/// </summary>
public sealed class GameOverPanel : Component
{
    private static readonly ClassSlot<GameOverPanel?> Shared = new();

    /// <summary>The panel itself, "GameOverPanel", hidden until shown.</summary>
    public SceneObject panel = null!;

    public Label titleText = null!;

    public Label scoreText = null!;

    public SceneObject continueButton = null!;

    public string menuSceneName = "MainMenu";

    /// <summary>The panel of the loaded scene.</summary>
    public static GameOverPanel? Instance => Shared.Value is { IsDestroyed: false } p ? p : null;

    public bool ContinueUsed { get; private set; }

    public bool IsShown => panel.ActiveSelf;

    protected override void OnCreate() => Shared.Value = this;

    protected override void OnStart() => panel.SetActive(false);

    protected override void OnDestroy()
    {
        if (Shared.Value == this)
            Shared.Value = null;
    }

    public void Show(string title, int score)
    {
        titleText.Text = title;
        scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        continueButton.SetActive(!ContinueUsed);
        panel.SetActive(true);
    }

    /// <summary>The resume step after Continue: time and sound back on, the panel gone, Continue spent.</summary>
    public void Resume()
    {
        ContinueUsed = true;
        Restore();
        panel.SetActive(false);
    }

    public void Retry()
    {
        Restore();
        Game.LoadScene(Scene.Name);
    }

    public void Menu()
    {
        Restore();
        Game.LoadScene(menuSceneName);
    }

    private void Restore()
    {
        Time.Scale = 1f;
        AudioListener.Pause = false;
    }
}
