/*
 * Puts the playing interface and game logic around a room whose findable objects are already in
 * place. Finish creates the sounds, the heads-up display and the panels first, then the
 * HiddenObjectsManager and DetectTouch components that are given references to them, and last the
 * buttons that call the manager. It reads the findables collected elsewhere in the class, so they
 * must be added before it is called. SoundSwitch and SoundButton make the corner sound control,
 * and FindableNamed turns the names of the search order into objects.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

public sealed partial class HiddenObjectRoom
{
    private static readonly Vector2 SmallButton = new(170f, 70f);

    /// <summary>
    /// Wider than the other small button to fit an icon beside the caption.
    /// </summary>
    private static readonly Vector2 SoundButtonSize = new(184f, 70f);

    /// <summary>
    /// The room's game and its interface: the manager with its clock and sounds, the list of objects
    /// in the order they must be found with the prompt naming the next, a progress bar and count,
    /// the pause panel, the sound switches and the opening fade.
    /// </summary>
    public void Finish(int timeToLose, params string[] order)
    {
        var music = Scene.Create("Music");
        // Only the second source gets a clip and loops; this one is handed to the manager empty.
        var source1 = music.AddComponent<AudioSource>();
        var source2 = music.AddComponent<AudioSource>();
        source2.Clip = Music.BackgroundLoop;
        source2.Loop = true;
        source2.PlayOnAwake = true;

        var hud = Scene.CreateInterface("Hud");
        hud.Rect!.Stretch();
        var promptCard = Ui.Card("PromptCard", hud, new Vector2(420f, 84f), Palette.Cream, new Vector2(0f, -20f), Anchors.Top);
        // Starts blank; the label is passed to DetectTouch below as the place for the name to
        // find.
        var prompt = Ui.Text("Prompt", promptCard, "", 32f, new Vector2(404f, 76f));
        prompt.LabelOf().Bold = true;
        var clockCard = Ui.Card("ClockCard", hud, new Vector2(150f, 64f), Palette.Butter, new Vector2(-220f, -30f), Anchors.TopRight);
        var clock = Ui.Text("Clock", clockCard, " 00:00 ", 34f, new Vector2(150f, 60f));
        // The bar sits low and thin, and lets taps through to the room; the count reads on top of it.
        var barBack = Ui.Card("ProgressBar", hud, new Vector2(440f, 40f), Palette.Cream, new Vector2(0f, UiKit.AdStripClearance), Anchors.Bottom);
        barBack.GetComponent<Image>()!.RaycastTarget = false;
        // Smaller than its 440 by 40 backing, which leaves a rim of 6 at the sides and 5 above and
        // below.
        var barFill = Ui.Picture("ProgressFill", barBack, new Vector2(428f, 30f), color: Palette.Mint);
        var fill = barFill.GetComponent<Image>()!;
        fill.FillAmount = 0f;
        // The fill has an Image of its own, so switching off the backing's raycasts alone would
        // still leave this area catching taps meant for the room.
        fill.RaycastTarget = false;
        var count = Ui.Text("FoundCount", barBack, "", 26f, new Vector2(160f, 38f), color: Palette.Ink);
        count.LabelOf().Bold = true;

        var pausePanel = Ui.Panel("PausePanel");
        Ui.Text("PauseTitle", pausePanel, "Paused", 56f, new Vector2(500f, 90f), new Vector2(0f, 220f), Palette.Cream);
        // The panel is hidden from the start, and its Resume, Restart and Menu buttons are added
        // later while it is inactive.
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
        // Keeps the caller's order, which is the order of the search. A name given twice yields
        // the same object twice, and an unknown name throws here, while the scene is being built.
        list.imageSprites = [.. order.Select(FindableNamed)];
        // Covers all the room's findables, not just those in the order, so each one needs a
        // Detect3DTouch or this loop fails on null.
        foreach (var findable in findables)
            findable.GetComponent<Detect3DTouch>()!.canvas = hud;
        var effects = Scene.Create("Effects").AddComponent<AudioSource>();
        hud.With<HiddenObjectsProgress>(p => (p.detectTouch, p.bar, p.count, p.sounds, p.foundSound) = (list, fill, count.LabelOf(), effects, Sounds.Coin));

        SoundSwitch(hud, manager);
        var pause = Ui.Button("Pause", hud, "Pause", new Vector2(-24f, -27f), SmallButton, Palette.Peach, Anchors.TopRight).OnClick(manager, nameof(HiddenObjectsManager.OnPause));
        var resume = Ui.Button("Resume", pausePanel, "Resume", new Vector2(0f, 90f), color: Palette.Mint).OnClick(manager, nameof(HiddenObjectsManager.OnResume));
        hud.With<BackKey>(k => k.targets = [resume.GetComponent<Button>()!, pause.GetComponent<Button>()!]);
        // Passing the current scene's own name makes this reload whichever scene the room was
        // built in.
        Ui.Button("Restart", pausePanel, "Restart", new Vector2(0f, -20f)).OnClick(manager, nameof(HiddenObjectsManager.LoadScene), Scene.Name);
        var menu = Ui.Button("Menu", pausePanel, "Menu", new Vector2(0f, -130f), color: Palette.Rose).OnClick(manager, nameof(HiddenObjectsManager.LoadScene), SceneNames.MainMenu);
        AdGlue.MiniGame(Scene, hud, menu);
    }

    /// <summary>
    /// One sound button in the corner at a time: Mute silences the music and hands over to Unmute,
    /// which brings the sound back and hands over to Mute again.
    /// </summary>
    private void SoundSwitch(SceneObject hud, HiddenObjectsManager manager)
    {
        // Both buttons are created before either is wired, because each one's click switches the
        // other on and itself off.
        var mute = SoundButton("Mute", hud, "Mute", Icons.SoundOff);
        var unmute = SoundButton("Unmute", hud, "Unmute", Icons.SoundOn);
        mute.OnClick(manager, nameof(HiddenObjectsManager.MuteAll)).OnClick(unmute, true).OnClick(mute, false);
        unmute.OnClick(manager, nameof(HiddenObjectsManager.PlayAll)).OnClick(mute, true).OnClick(unmute, false);
        // Both buttons occupy the same corner, so one must start hidden; the player is offered
        // Mute first.
        unmute.SetActive(false);
    }

    private SceneObject SoundButton(string name, SceneObject hud, string caption, Sprite icon)
    {
        var button = Ui.Button(name, hud, caption, new Vector2(24f, -27f), SoundButtonSize, Palette.Sky, Anchors.TopLeft);
        var picture = Ui.Picture("Icon", button, new Vector2(44f, 44f), new Vector2(12f, 0f), icon, anchor: Anchors.Left);
        picture.GetComponent<Image>()!.RaycastTarget = false;
        var label = button.LabelOf();
        label.FontSize = 27f;
        // The first inset keeps the caption clear of the icon: 12 of margin plus 44 of width is
        // 56, and 58 leaves a gap of 2.
        button.Transform.Find("Label")!.Owner.Rect!.Stretch(58f, 6f, 12f, 6f);
        return button;
    }

    /// <summary>
    /// Compares names exactly, including case, and returns the first match if two findables share a
    /// name.
    /// </summary>
    private SceneObject FindableNamed(string name)
    {
        foreach (var findable in findables)
        {
            if (findable.Name == name)
                return findable;
        }

        // Throwing stops a misspelt name from becoming a null entry that would only fail later,
        // during play.
        throw new InvalidOperationException($"The room has no findable object named '{name}'.");
    }
}
