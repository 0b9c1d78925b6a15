using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The pause of a story level: its "Pause" button, the back key or a focus loss opens the pause
/// panel, and time stands still while it shows, so the mother, her walk, the talk's camera and a
/// gate's fade all wait for Resume. Menu leaves the story for the main menu.
/// </summary>
public sealed class StoryPause : Component
{
    /// <summary>The story's "PausePanel" with "Resume" and "Menu", hidden until the story pauses.</summary>
    public SceneObject pausePanel = null!;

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

    /// <summary>Leaves the story for the named scene, with time running again.</summary>
    public void LoadScene(string SceneName)
    {
        Time.Scale = 1f;
        Game.LoadScene(SceneName);
    }
}
