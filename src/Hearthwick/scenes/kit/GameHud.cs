using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The pieces every game's interface builds alike, on its <see cref="UiKit"/>, in one place: the
/// music switch in the top-left corner, "Pause" in the top-right one, the pause panel and its
/// controls, and the fade panel with its animator. The managers stay separate classes; these bind
/// their operations by the names they all share.
/// </summary>
public static class GameHud
{
    /// <summary>How far the corner buttons sit in from the side and down from the top, reference units.</summary>
    public static readonly Vector2 CornerInset = new(24f, 20f);

    /// <summary>Size of the corner buttons (the music switch, Pause, Help), reference units.</summary>
    public static readonly Vector2 CornerButtonSize = new(184f, 70f);

    /// <summary>The gap between two buttons side by side in a corner, reference units.</summary>
    public const float CornerGap = 14f;

    /// <summary>Where the top row's things beside a corner button may start: its inset, its width and a gap.</summary>
    public static float BesideCorner => CornerInset.X + CornerButtonSize.X + CornerGap;

    private static readonly Color MusicOffTint = new(0.80f, 0.80f, 0.86f);

    /// <summary>Width of the pause panel's controls card, reference units.</summary>
    public const float PauseControlsWidth = 450f;

    /// <summary>
    /// "PausePanel" with its "Paused" title over the screen, hidden until the game pauses; beside its
    /// buttons, the card of the scene's controls.
    /// </summary>
    public static SceneObject PausePanel(this UiKit ui)
    {
        var pausePanel = ui.Panel("PausePanel");
        ui.Text("PauseTitle", pausePanel, "Paused", 56f, new Vector2(500f, 90f), new Vector2(0f, 220f), Palette.Cream);
        var height = ControlsKit.HeightFor(ui.Scene.Game, ui.Scene.Name, 1);
        ui.Controls(pausePanel, ui.Scene.Name, new Vector2(PauseControlsWidth, height), new Vector2(385f, -20f), 1, Palette.Cream);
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
    /// The music switch in the top-left corner of <paramref name="parent"/>: "Mute" (a music note and
    /// the word "Music", while the music plays) and "Unmute" (the note struck through, while it is
    /// off), one at a time. Each runs its operation on <paramref name="target"/> (the manager's
    /// MuteAll and PlayAll unless named) and hands over to the other.
    /// </summary>
    public static void MusicSwitch(this UiKit ui, SceneObject parent, Component target, string muteOperation = "MuteAll", string playOperation = "PlayAll")
    {
        var mute = CornerButton(ui, "Mute", parent, "Music", Icons.MusicOn, Palette.Sky, Anchors.TopLeft, 0f);
        var unmute = CornerButton(ui, "Unmute", parent, "Music", Icons.MusicOff, MusicOffTint, Anchors.TopLeft, 0f);
        HandOver(mute, unmute, target, muteOperation, playOperation);
    }

    /// <summary>"Pause" with its picture in the top-right corner of <paramref name="parent"/>; the caller binds what it does.</summary>
    public static SceneObject PauseButton(this UiKit ui, SceneObject parent) =>
        CornerButton(ui, "Pause", parent, "Pause", Icons.Pause, Palette.Peach, Anchors.TopRight, 0f);

    /// <summary>"Help" beside the music switch in the top-left corner; the caller binds what it does.</summary>
    public static SceneObject HelpButton(this UiKit ui, SceneObject parent) =>
        CornerButton(ui, "Help", parent, "Help", Icons.Help, Palette.Lavender, Anchors.TopLeft, CornerButtonSize.X + CornerGap);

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
    /// the back key pauses, and on the panel presses Resume, and the ads come as in every mini-game.
    /// </summary>
    public static void PauseControls(this UiKit ui, SceneObject hud, SceneObject pausePanel, Component manager, SceneObject? bar = null)
    {
        var pause = ui.PauseButton(bar ?? hud).OnClick(manager, "OnPause");
        var resume = ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 90f), color: Palette.Mint)
            .OnClick(manager, "OnResume");
        pausePanel.Modal(resume);
        hud.With<BackKey>(k => k.targets = [pause.GetComponent<Button>()!]);
        ui.Button("Restart", pausePanel, "Restart", new Vector2(0f, -20f)).OnClick(manager, "LoadScene", ui.Scene.Name);
        var menu = ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -130f), color: Palette.Rose).OnClick(manager, "LoadScene", SceneNames.MainMenu);
        AdGlue.MiniGame(ui.Scene, hud, menu);
    }

    /// <summary>A corner button: its picture on the left, its word beside it, <paramref name="along"/> further in from the corner.</summary>
    private static SceneObject CornerButton(UiKit ui, string name, SceneObject parent, string caption, Sprite icon, Color color, Vector2 corner, float along)
    {
        var inward = corner.X < 0.5f ? 1f : -1f;
        var at = new Vector2(inward * (CornerInset.X + along), -CornerInset.Y);
        var button = ui.Button(name, parent, caption, at, CornerButtonSize, color, corner);
        ui.Picture("Icon", button, new Vector2(44f, 44f), new Vector2(14f, 0f), icon, anchor: Anchors.Left).GetComponent<Image>()!.RaycastTarget = false;
        button.LabelOf().FontSize = 30f;
        button.Transform.Find("Label")!.Owner.Rect!.Stretch(62f, 6f, 12f, 6f);
        return button;
    }
}
