using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

public sealed partial class IndoorRoom
{
    /// <summary>
    /// The room's game and its interface: the manager with its clock and sounds, the list of objects
    /// in the order they must be found with the prompt naming the next, a progress bar and count,
    /// the pause panel, the sound switches and the opening fade.
    /// </summary>
    public void Finish(int timeToLose, params string[] order)
    {
        var music = Scene.Create("Music");
        var source1 = music.AddComponent<AudioSource>();
        var source2 = music.AddComponent<AudioSource>();
        source2.Clip = Music.BackgroundLoop;
        source2.Loop = true;
        source2.PlayOnAwake = true;

        var hud = Scene.CreateInterface("Hud");
        hud.Rect!.Stretch();
        var promptCard = Ui.Card("PromptCard", hud, new Vector2(420f, 84f), Palette.Cream, new Vector2(0f, -20f), Anchors.Top);
        var prompt = Ui.Text("Prompt", promptCard, "", 32f, new Vector2(404f, 76f));
        prompt.LabelOf().Bold = true;
        var (clock, warning) = Clock(hud, timeToLose);
        // The bar sits low and thin, and lets taps through to the room; the count reads on top of it.
        var barBack = Ui.Card("ProgressBar", hud, new Vector2(440f, 40f), Palette.Cream, new Vector2(0f, UiKit.AdStripClearance), Anchors.Bottom);
        barBack.GetComponent<Image>()!.RaycastTarget = false;
        var barFill = Ui.Picture("ProgressFill", barBack, new Vector2(428f, 30f), color: Palette.Mint);
        var fill = barFill.GetComponent<Image>()!;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var count = Ui.Text("FoundCount", barBack, "", 26f, new Vector2(160f, 38f), color: Palette.Ink);
        count.LabelOf().Bold = true;

        var pausePanel = Ui.PausePanel();
        var fade = Ui.TransitionFade();

        var manager = Scene.Create("HiddenObjectsManager").AddComponent<HiddenObjectsManager>();
        manager.timeToLose = timeToLose;
        manager.transition = fade;
        manager.transitionPanel = fade.Owner;
        manager.source1 = source1;
        manager.source2 = source2;
        manager.pausePanel = pausePanel;
        manager.timeText = clock.LabelOf();
        manager.warning = warning;

        var list = hud.AddComponent<DetectTouch>();
        list.spriteName = prompt.LabelOf();
        list.imageSprites = [.. order.Select(FindableNamed)];
        foreach (var findable in findables)
            findable.GetComponent<Detect3DTouch>()!.canvas = hud;
        var effects = Scene.Create("Effects").AddComponent<AudioSource>();
        hud.With<HiddenObjectsProgress>(p => (p.detectTouch, p.bar, p.count, p.sounds, p.foundSound) = (list, fill, count.LabelOf(), effects, Sounds.Coin));
        var notThatOne = Ui.Card("NotThatOne", hud, new Vector2(300f, 56f), Palette.Rose, new Vector2(0f, -114f), Anchors.Top);
        notThatOne.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Text("NotThatOneText", notThatOne, "Not that one!", 30f, new Vector2(290f, 52f)).LabelOf().Bold = true;
        notThatOne.SetActive(false);
        hud.With<NotThatOne>(n => (n.note, n.sounds, n.buzz) = (notThatOne, effects, Sounds.Buzz));

        Ui.MusicSwitch(hud, manager);
        Ui.PauseControls(hud, pausePanel, manager);
    }

    /// <summary>
    /// The clock counting up with the limit under it, and the warning of its last ten seconds: the
    /// card turns red and beats, and "Hurry!" shows below it.
    /// </summary>
    private (SceneObject Clock, TimeLimitWarning Warning) Clock(SceneObject hud, int timeToLose)
    {
        var card = Ui.Card("ClockCard", hud, new Vector2(190f, 84f), Palette.Butter, new Vector2(-GameHud.BesideCorner, -GameHud.CornerInset.Y), Anchors.TopRight);
        var clock = Ui.Text("Clock", card, " 00:00 ", 34f, new Vector2(180f, 44f), new Vector2(0f, 14f));
        clock.LabelOf().Bold = true;
        Ui.Text("ClockLimit", card, "of " + ManagerClock.Text(timeToLose / 60, timeToLose % 60).Trim(), 22f, new Vector2(180f, 28f), new Vector2(0f, -22f));
        var hurry = Ui.Card("HurryCard", hud, new Vector2(150f, 46f), Palette.Rose, new Vector2(-GameHud.BesideCorner - 20f, -GameHud.CornerInset.Y - 102f), Anchors.TopRight);
        hurry.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Text("HurryText", hurry, "Hurry!", 28f, new Vector2(140f, 40f), color: Palette.Ink).LabelOf().Bold = true;
        var ticks = Scene.Create("ClockTicks").AddComponent<AudioSource>();
        var warning = card.AddComponent<TimeLimitWarning>();
        (warning.card, warning.clockText, warning.hurry, warning.sounds, warning.tick) = (card.GetComponent<Image>()!, clock.LabelOf(), hurry, ticks, Sounds.Click);
        return (clock, warning);
    }

    private SceneObject FindableNamed(string name)
    {
        foreach (var findable in findables)
        {
            if (findable.Name == name)
                return findable;
        }

        throw new InvalidOperationException($"The room has no findable object named '{name}'.");
    }
}
