using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The pieces every mini-game's interface builds alike, on its <see cref="UiKit"/>: the pause panel
/// and its controls, the fade panel with its animator, and the sound switch in the corner. The
/// managers stay separate classes; these bind their operations by the names they all share.
/// </summary>
public static class GameHud
{
    private static readonly Vector2 SmallButton = new(170f, 70f);

    private static readonly Vector2 SoundButtonSize = new(184f, 70f);

    /// <summary>Size of the pause panel's controls card, reference units.</summary>
    public static readonly Vector2 PauseControlsSize = new(440f, 400f);

    /// <summary>
    /// "PausePanel" with its "Paused" title over the screen, hidden until the game pauses; beside its
    /// buttons, the card of the scene's controls.
    /// </summary>
    public static SceneObject PausePanel(this UiKit ui)
    {
        var pausePanel = ui.Panel("PausePanel");
        ui.Text("PauseTitle", pausePanel, "Paused", 56f, new Vector2(500f, 90f), new Vector2(0f, 220f), Palette.Cream);
        ui.Controls(pausePanel, ui.Scene.Name, PauseControlsSize, new Vector2(400f, -20f), 1, Palette.Cream);
        pausePanel.SetActive(false);
        return pausePanel;
    }

    /// <summary>The fade panel between scenes and its animator; the panel is the animator's owner.</summary>
    public static Animator TransitionFade(this UiKit ui)
    {
        var fade = ui.FadePanel().AddComponent<Animator>();
        fade.Controller = Animations.TransitionFade;
        return fade;
    }

    /// <summary>
    /// "Mute" and "Unmute" with their speaker icons, one at a time in the top-left corner,
    /// <paramref name="y"/> below its top: each runs the manager's MuteAll or PlayAll and hands over.
    /// </summary>
    public static void SoundSwitch(this UiKit ui, SceneObject parent, Component manager, float y = -27f)
    {
        var mute = SoundButton(ui, "Mute", parent, Icons.SoundOff, y);
        var unmute = SoundButton(ui, "Unmute", parent, Icons.SoundOn, y);
        HandOver(mute, unmute, manager, "MuteAll", "PlayAll");
    }

    /// <summary>Mute runs its operation and shows Unmute in its place; Unmute runs its own and shows Mute again.</summary>
    public static void HandOver(SceneObject mute, SceneObject unmute, Component target, string muteOperation, string playOperation)
    {
        mute.OnClick(target, muteOperation).OnClick(unmute, true).OnClick(mute, false);
        unmute.OnClick(target, playOperation).OnClick(mute, true).OnClick(unmute, false);
        unmute.SetActive(false);
    }

    /// <summary>
    /// "Pause" in the top-right corner of <paramref name="bar"/> (the hud when null) and the pause
    /// panel's "Resume", "Restart" and "Menu", bound to the manager's OnPause, OnResume and LoadScene;
    /// the back key presses Resume or Pause, and the ads come as in every mini-game.
    /// </summary>
    public static void PauseControls(this UiKit ui, SceneObject hud, SceneObject pausePanel, Component manager, SceneObject? bar = null)
    {
        var pause = ui.Button("Pause", bar ?? hud, "Pause", new Vector2(-24f, -27f), SmallButton, Palette.Peach, Anchors.TopRight)
            .OnClick(manager, "OnPause");
        var resume = ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 90f), color: Palette.Mint)
            .OnClick(manager, "OnResume");
        hud.With<BackKey>(k => k.targets = [resume.GetComponent<Button>()!, pause.GetComponent<Button>()!]);
        ui.Button("Restart", pausePanel, "Restart", new Vector2(0f, -20f)).OnClick(manager, "LoadScene", ui.Scene.Name);
        var menu = ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -130f), color: Palette.Rose).OnClick(manager, "LoadScene", SceneNames.MainMenu);
        AdGlue.MiniGame(ui.Scene, hud, menu);
    }

    private static SceneObject SoundButton(UiKit ui, string name, SceneObject parent, Sprite icon, float y)
    {
        var button = ui.Button(name, parent, name, new Vector2(24f, y), SoundButtonSize, Palette.Sky, Anchors.TopLeft);
        ui.Picture("Icon", button, new Vector2(44f, 44f), new Vector2(12f, 0f), icon, anchor: Anchors.Left).GetComponent<Image>()!.RaycastTarget = false;
        button.LabelOf().FontSize = 27f;
        button.Transform.Find("Label")!.Owner.Rect!.Stretch(58f, 6f, 12f, 6f);
        return button;
    }
}
