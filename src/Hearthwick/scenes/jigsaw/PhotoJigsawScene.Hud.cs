using System.Globalization;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

public sealed partial class PhotoJigsawScene
{
    /// <summary>Height of the veil along the top that holds the corner buttons, the count and the clock, reference units.</summary>
    private const float TopBarHeight = 100f;

    /// <summary>
    /// The top bar (sound switch, Help, the pieces left with the bar, the clock, Pause), the pause
    /// panel, the help card that opens the game, and the fade. The help card covers the whole
    /// screen, so while it shows nothing under it takes the pointer.
    /// </summary>
    private static void Hud(UiKit ui, JigsawManager manager, int loose)
    {
        var hud = ui.Scene.CreateInterface("Hud");
        hud.Rect!.Stretch();
        var bar = hud.Scene.CreateInterface("TopBar", hud).Layout(Anchors.TopLeft, Anchors.TopRight, Anchors.Top, new Vector2(0f, TopBarHeight), Vector2.Zero);
        bar.With<Image>(i => (i.Color, i.RaycastTarget) = (Palette.Veil, false));

        var counter = ui.Card("PiecesCard", hud, new Vector2(380f, 74f), Palette.Cream, new Vector2(0f, -GameHud.CornerInset.Y + 2f), Anchors.Top);
        counter.Rect!.Pivot = Anchors.Top;
        counter.GetComponent<Image>()!.RaycastTarget = false;
        ui.Text("PiecesCaption", counter, "Pieces left", 30f, new Vector2(230f, 44f), new Vector2(24f, -4f), anchor: Anchors.TopLeft, alignment: TextAlignment.Left)
            .Rect!.Pivot = Anchors.TopLeft;
        var remaining = ui.Text("PiecesLeft", counter, loose.ToString(CultureInfo.InvariantCulture), 38f, new Vector2(90f, 48f), new Vector2(-24f, -2f), Palette.Wood, Anchors.TopRight, TextAlignment.Right);
        remaining.Rect!.Pivot = Anchors.TopRight;
        remaining.LabelOf().Bold = true;
        var barBack = ui.Picture("ProgressBar", counter, new Vector2(330f, 14f), new Vector2(0f, 10f), color: new Color(0.88f, 0.80f, 0.70f), anchor: Anchors.Bottom);
        barBack.Rect!.Pivot = Anchors.Bottom;
        barBack.GetComponent<Image>()!.RaycastTarget = false;
        var fill = ui.Picture("ProgressFill", barBack, new Vector2(330f, 14f), color: Palette.Leaf).GetComponent<Image>()!;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;

        var clockCard = ui.Card("ClockCard", hud, new Vector2(150f, 64f), Palette.Butter, new Vector2(-GameHud.BesideCorner, -GameHud.CornerInset.Y - 3f), Anchors.TopRight);
        clockCard.GetComponent<Image>()!.RaycastTarget = false;
        var clock = ui.Text("Clock", clockCard, ManagerClock.Text(manager.timeToLose / 60, manager.timeToLose % 60), 34f, new Vector2(150f, 60f));

        var pausePanel = ui.PausePanel();
        var help = HelpPanel(ui, manager, loose);
        var fade = ui.TransitionFade();

        manager.transition = fade;
        manager.transitionPanel = fade.Owner;
        manager.pausePanel = pausePanel;
        manager.timeText = clock.LabelOf();
        manager.itemsRemainingText = remaining.LabelOf();
        manager.progress = fill;

        ui.MusicSwitch(hud, manager);
        ui.HelpButton(hud).OnClick(manager, nameof(JigsawManager.OnHelp)).OnClick(help, true);
        var pause = ui.PauseButton(hud).OnClick(manager, nameof(JigsawManager.OnPause));
        var resume = ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 90f), color: Palette.Mint).OnClick(manager, nameof(JigsawManager.OnResume));
        ui.Button("Restart", pausePanel, "Restart", new Vector2(0f, -20f)).OnClick(manager, nameof(JigsawManager.LoadScene), SceneNames.PhotoJigsaw);
        var menu = ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -130f), color: Palette.Rose).OnClick(manager, nameof(JigsawManager.LoadScene), SceneNames.MainMenu);
        // The pieces are dragged all over the screen: no banner covers them.
        AdGlue.NoBanner(ui.Scene, menu);
        // The back key closes whatever card is up (the pause panel, the help card), else it pauses.
        pausePanel.Modal(resume);
        help.Modal(help.Transform.Find("HelpCard")!.Find("Start")!.Owner);
        hud.With<BackKey>(k => k.targets = [pause.GetComponent<Button>()!]);
    }

    /// <summary>"HelpPanel": how to play, over the whole screen; its "Start" sets time going, then hides it.</summary>
    private static SceneObject HelpPanel(UiKit ui, JigsawManager manager, int loose)
    {
        var help = ui.Panel("HelpPanel");
        var card = ui.Card("HelpCard", help, new Vector2(820f, 660f), Palette.Cream);
        ui.Text("HelpTitle", card, "Family Photo", 52f, new Vector2(700f, 70f), new Vector2(0f, 285f), Palette.Wood).LabelOf().Bold = true;
        var preview = ui.Card("PreviewFrame", card, new Vector2(236f, 236f), ContentColors.Walnut, new Vector2(-250f, 135f));
        ui.Picture("Preview", preview, new Vector2(216f, 216f), sprite: FamilyPhoto.Picture);
        var pieces = loose == 1 ? "One piece of the family photo fell out." : $"The family photo fell and broke into {loose.ToString(CultureInfo.InvariantCulture)} pieces.";
        ui.Text("HelpText", card, $"{pieces} Drag each piece to its place in the frame before the clock runs out.", 30f, new Vector2(470f, 220f), new Vector2(130f, 135f), alignment: TextAlignment.Left);
        var controls = ControlsKit.HeightFor(ui.Scene.Game, SceneNames.PhotoJigsaw, 1);
        ui.Controls(card, SceneNames.PhotoJigsaw, new Vector2(700f, controls), new Vector2(0f, 10f - (controls * 0.5f)), 1);
        ui.Button("Start", card, "Start", new Vector2(0f, -290f), new Vector2(260f, 80f), Palette.Leaf)
            .OnClick(manager, nameof(JigsawManager.OnResumeHelp)).OnClick(help, false);
        return help;
    }
}
