using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

public sealed partial class HiddenObjectRoom
{
    private static readonly Vector2 SmallButton = new(170f, 70f);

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
        var promptCard = Ui.Card("PromptCard", hud, new Vector2(400f, 84f), Palette.Cream, new Vector2(0f, -56f), Anchors.Top);
        var prompt = Ui.Text("Prompt", promptCard, "", 32f, new Vector2(384f, 76f));
        prompt.LabelOf().Bold = true;
        var clockCard = Ui.Card("ClockCard", hud, new Vector2(150f, 64f), Palette.Butter, new Vector2(-280f, -56f), Anchors.TopRight);
        var clock = Ui.Text("Clock", clockCard, " 00:00 ", 34f, new Vector2(150f, 60f));
        var barBack = Ui.Card("ProgressBar", hud, new Vector2(440f, 34f), Palette.Cream, new Vector2(0f, 120f), Anchors.Bottom);
        var barFill = Ui.Picture("ProgressFill", barBack, new Vector2(428f, 24f), color: Palette.Mint);
        var fill = barFill.GetComponent<Image>()!;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var count = Ui.Text("FoundCount", hud, "", 30f, new Vector2(160f, 44f), new Vector2(300f, 120f), Palette.Ink, Anchors.Bottom);

        var pausePanel = Ui.Panel("PausePanel");
        Ui.Text("PauseTitle", pausePanel, "Paused", 56f, new Vector2(500f, 90f), new Vector2(0f, 220f), Palette.Cream);
        pausePanel.SetActive(false);
        var transitionPanel = Ui.FadePanel();
        var fade = transitionPanel.AddComponent<Animator>();
        fade.Controller = Animations.TransitionFade;

        var manager = Scene.Create("HiddenObjectsManager").AddComponent<HiddenObjectsManager>();
        manager.timeToLose = timeToLose;
        manager.transition = fade;
        manager.transitionPanel = transitionPanel;
        manager.source1 = source1;
        manager.source2 = source2;
        manager.pausePanel = pausePanel;
        manager.timeText = clock.LabelOf();

        var list = hud.AddComponent<DetectTouch>();
        list.spriteName = prompt.LabelOf();
        list.imageSprites = [.. order.Select(FindableNamed)];
        foreach (var findable in findables)
            findable.GetComponent<Detect3DTouch>()!.canvas = hud;
        hud.With<HiddenObjectsProgress>(p => (p.detectTouch, p.bar, p.count) = (list, fill, count.LabelOf()));

        Ui.Button("Mute", hud, "Mute", new Vector2(100f, -56f), SmallButton, Palette.Sky, Anchors.TopLeft).OnClick(manager, nameof(HiddenObjectsManager.MuteAll));
        Ui.Button("Unmute", hud, "Unmute", new Vector2(280f, -56f), SmallButton, Palette.Sky, Anchors.TopLeft).OnClick(manager, nameof(HiddenObjectsManager.PlayAll));
        Ui.Button("Pause", hud, "Pause", new Vector2(-100f, -56f), SmallButton, Palette.Peach, Anchors.TopRight).OnClick(manager, nameof(HiddenObjectsManager.OnPause));
        Ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 90f), color: Palette.Mint).OnClick(manager, nameof(HiddenObjectsManager.OnResume));
        Ui.Button("Restart", pausePanel, "Restart", new Vector2(0f, -20f)).OnClick(manager, nameof(HiddenObjectsManager.LoadScene), Scene.Name);
        Ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -130f), color: Palette.Rose).OnClick(manager, nameof(HiddenObjectsManager.LoadScene), "MainMenu");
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
