using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The interface of "TidyUp" round its <see cref="JigsawManager"/>: the top bar (sound switch, clock,
/// help and pause), the toys-left count on a progress bar above the ad strip, the help panel the
/// room opens behind (its "Start" sets the clock going), the pause panel, the fade and the ads.
/// </summary>
internal static class TidyUpHud
{
    public const string HelpText =
        "Carry each toy to its place: the teddy onto the bed, the duck and the car into the toy box, the train onto the shelf and the book onto the bedside table. A coloured spot shows where each one goes.";

    public static JigsawManager Build(IndoorRoom room, int timeToLose, SceneObject[] spots)
    {
        var scene = room.Scene;
        var ui = room.Ui;
        var music = scene.Create("Music");
        var source1 = music.AddComponent<AudioSource>();
        var source2 = music.AddComponent<AudioSource>();
        (source2.Clip, source2.Loop, source2.PlayOnAwake) = (Music.BackgroundLoop, true, true);
        var source3 = music.AddComponent<AudioSource>();
        source3.Clip = Sounds.Fanfare;
        var source4 = music.AddComponent<AudioSource>();
        source4.Clip = Sounds.Fail;

        var hud = scene.CreateInterface("Hud");
        hud.Rect!.Stretch();
        var topBar = scene.CreateInterface("TopBar", hud);
        topBar.Rect!.Stretch();
        var clockCard = ui.Card("ClockCard", topBar, new Vector2(150f, 64f), Palette.Butter, new Vector2(0f, -GameHud.CornerInset.Y - 3f), Anchors.Top);
        var clock = ui.Text("Clock", clockCard, " 00:00 ", 34f, new Vector2(150f, 60f));
        var barBack = ui.Card("ProgressBar", hud, new Vector2(440f, 40f), Palette.Cream, new Vector2(0f, UiKit.AdStripClearance), Anchors.Bottom);
        barBack.GetComponent<Image>()!.RaycastTarget = false;
        var fill = ui.Picture("ProgressFill", barBack, new Vector2(428f, 30f), color: Palette.Mint).GetComponent<Image>()!;
        (fill.FillAmount, fill.RaycastTarget) = (0f, false);
        ui.Text("LeftCaption", barBack, "Toys left", 24f, new Vector2(150f, 38f), new Vector2(-45f, 0f), Palette.Ink);
        var left = ui.Text("ToysLeft", barBack, "", 26f, new Vector2(60f, 38f), new Vector2(60f, 0f), Palette.Ink);
        left.LabelOf().Bold = true;

        var pausePanel = ui.PausePanel();
        var help = HelpPanel(ui);
        var fade = ui.TransitionFade();

        var manager = scene.Create("JigsawManager").AddComponent<JigsawManager>();
        manager.disableObjects = [topBar];
        manager.timeToLose = timeToLose;
        (manager.transition, manager.transitionPanel) = (fade, fade.Owner);
        (manager.source1, manager.source2, manager.source3, manager.source4) = (source1, source2, source3, source4);
        manager.pausePanel = pausePanel;
        manager.timeText = clock.LabelOf();
        manager.progress = fill;
        manager.itemsRemainingText = left.LabelOf();
        manager.targetObjects = spots;
        manager.itemsName = "toys";

        var start = ui.Button("Start", help.Transform.Find("HelpCard")!.Owner, "Start", new Vector2(0f, -260f), new Vector2(260f, 80f), Palette.Mint)
            .OnClick(manager, nameof(JigsawManager.OnResumeHelp)).OnClick(help, false);
        // The back key on the card presses its Start, as on the jigsaw's.
        help.Modal(start);
        ui.HelpButton(topBar).OnClick(manager, nameof(JigsawManager.OnHelp)).OnClick(help, true);
        ui.MusicSwitch(topBar, manager);
        ui.PauseControls(hud, pausePanel, manager, topBar);
        return manager;
    }

    /// <summary>The panel the room opens behind, frozen until its "Start"; the top bar's "Help" shows it again.</summary>
    private static SceneObject HelpPanel(UiKit ui)
    {
        var panel = ui.Panel("HelpPanel", null, Palette.Shade);
        var card = ui.Card("HelpCard", panel, new Vector2(880f, 640f), Palette.Cream, new Vector2(0f, 40f));
        ui.Text("HelpTitle", card, "Tidy up the playroom", 50f, new Vector2(800f, 70f), new Vector2(0f, 280f), Palette.Wood);
        ui.Text("HelpText", card, HelpText, 30f, new Vector2(800f, 190f), new Vector2(0f, 150f));
        var controls = ControlsKit.HeightFor(ui.Scene.Game, SceneNames.TidyUp, 1);
        ui.Controls(card, SceneNames.TidyUp, new Vector2(700f, controls), new Vector2(0f, 45f - (controls * 0.5f)), 1);
        return panel;
    }
}
