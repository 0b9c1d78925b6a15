using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The story's way back, shared by every story level: "Pause" in the games' corner and the pause
/// panel with "Resume" and "Menu", over everything else on screen (the talk, the arrows, a gate's
/// fade). The back key pauses, and on the panel resumes, as in the games.
/// </summary>
public static class StoryPausePanel
{
    /// <summary>The pause on the "StoryHud" element that holds the button and the panel.</summary>
    public static StoryPause Build(UiKit ui)
    {
        var hud = ui.Scene.CreateInterface("StoryHud");
        hud.Rect!.Stretch();
        var pause = hud.AddComponent<StoryPause>();
        var pauseButton = ui.PauseButton(hud).OnClick(pause, nameof(StoryPause.OnPause));
        // After the button, so the open panel is drawn over it.
        var pausePanel = ui.PausePanel();
        pausePanel.Transform.SetParent(hud.Transform, worldPositionStays: false);
        pause.pausePanel = pausePanel;
        var resume = ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 40f), color: Palette.Mint)
            .OnClick(pause, nameof(StoryPause.OnResume));
        ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -80f), color: Palette.Rose)
            .OnClick(pause, nameof(StoryPause.LoadScene), SceneNames.MainMenu);
        pausePanel.Modal(resume);
        hud.With<BackKey>(k => k.targets = [pauseButton.GetComponent<Button>()!]);
        return pause;
    }
}
