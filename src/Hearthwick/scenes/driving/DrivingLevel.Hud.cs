using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

public sealed partial class DrivingLevel
{
    private static readonly Vector2 PedalSize = new(150f, 120f);

    /// <summary>How far down the coin count sits, under the music switch, reference units.</summary>
    private static float CoinsTop => GameHud.CornerInset.Y + GameHud.CornerButtonSize.Y + 16f;
    private static readonly Color PedalGo = new(0.55f, 0.84f, 0.60f, 0.92f);
    private static readonly Color PedalBrake = new(0.95f, 0.58f, 0.52f, 0.92f);
    private static readonly Color PedalSteer = new(0.99f, 0.95f, 0.88f, 0.88f);

    // The four pedals keep one letter size as the text size grows.
    private readonly LabelGroup pedalTexts = new();

    /// <summary>The heads-up layer: everything on screen while driving.</summary>
    public SceneObject Hud { get; private set; } = null!;

    public SceneObject PausePanel { get; private set; } = null!;

    /// <summary>
    /// The heads-up layer: the coin count, the battery when the car has one, the four pedals above
    /// the ad strip, and the sound switch in the corner.
    /// </summary>
    public DrivingLevel Interface(bool battery)
    {
        Hud = Scene.CreateInterface("Hud");
        Hud.Rect!.Stretch();
        var coins = Ui.Card("CoinCard", Hud, new Vector2(GameHud.CornerButtonSize.X, 60f), Palette.Cream, new Vector2(GameHud.CornerInset.X, -CoinsTop), Anchors.TopLeft);
        Ui.Picture("CoinIcon", coins, new Vector2(44f, 44f), new Vector2(10f, 0f), Icons.Coin, anchor: Anchors.Left);
        var count = Ui.Text("Coins", coins, "0", 32f, new Vector2(100f, 52f), new Vector2(-12f, 0f), Palette.Ink, Anchors.Right);
        count.LabelOf().Bold = true;
        count.AddComponent<coinsBarUpdate>();
        if (battery)
            BatteryBar();
        Pedals();
        SoundSwitch();
        return this;
    }

    /// <summary>The battery's bar and charge under the coins; "Battery low!" beside it, with a beep, from a quarter down.</summary>
    private void BatteryBar()
    {
        var card = Ui.Card("BatteryCard", Hud, new Vector2(GameHud.CornerButtonSize.X, 56f), Palette.Cream, new Vector2(GameHud.CornerInset.X, -CoinsTop - 72f), Anchors.TopLeft);
        var readout = Ui.Text("BatteryLabel", card, "Battery 100%", 22f, new Vector2(160f, 24f), new Vector2(0f, 12f));
        readout.LabelOf().Bold = true;
        var back = Ui.Picture("BatteryBack", card, new Vector2(150f, 16f), new Vector2(0f, -13f), color: new Color(0.85f, 0.80f, 0.74f));
        back.GetComponent<Image>()!.RaycastTarget = false;
        var fill = Ui.Picture("BatteryFill", back, new Vector2(150f, 16f), color: Palette.Leaf).GetComponent<Image>()!;
        fill.RaycastTarget = false;
        var low = Ui.Card("BatteryLow", Hud, new Vector2(210f, 56f), Palette.Rose, new Vector2(GameHud.BesideCorner, -CoinsTop - 72f), Anchors.TopLeft);
        low.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Text("BatteryLowText", low, "Battery low!", 28f, new Vector2(200f, 50f)).LabelOf().Bold = true;
        var beep = Scene.Create("BatteryBeep").AddComponent<AudioSource>();
        card.With<BatteryGauge>(g => (g.fill, g.readout, g.lowWarning, g.sounds, g.lowClip) = (fill, readout.LabelOf(), low, beep, Hearthwick.Sounds.Buzz));
    }

    private void Pedals()
    {
        var pedals = Hud.AddComponent<CarPedals>();
        var y = UiKit.AdStripClearance + 16f;
        Pedal("Left", "Left", pedals, PedalKind.Left, new Vector2(24f, y), Anchors.BottomLeft, PedalSteer);
        Pedal("Right", "Right", pedals, PedalKind.Right, new Vector2(190f, y), Anchors.BottomLeft, PedalSteer);
        Pedal("Brake", "Brake", pedals, PedalKind.Brake, new Vector2(-190f, y), Anchors.BottomRight, PedalBrake);
        Pedal("Go", "Go", pedals, PedalKind.Go, new Vector2(-24f, y), Anchors.BottomRight, PedalGo);
    }

    private void Pedal(string name, string caption, CarPedals pedals, PedalKind kind, Vector2 offset, Vector2 anchor, Color color)
    {
        var pedal = Ui.Card(name, Hud, PedalSize, color, offset, anchor);
        var text = Ui.Text("Label", pedal, caption, 36f, PedalSize);
        text.LabelOf().Bold = true;
        pedalTexts.Add(text.LabelOf());
        pedal.With<TouchPedal>(p => (p.pedal, p.pedals) = (kind, pedals));
    }

    /// <summary>The music switch in the corner, as in every game: Mute runs the switch's StopSound, Unmute its ResumeSound.</summary>
    private void SoundSwitch() => Ui.MusicSwitch(Hud, Sound, nameof(SoundController.StopSound), nameof(SoundController.ResumeSound));

    /// <summary>
    /// "Pause" in the corner and the pause panel with "Resume", "Restart" and "Menu" (the full-screen ad
    /// before it leaves, and the banner while the course plays); the back key pauses, and on the panel resumes.
    /// </summary>
    public DrivingLevel Pause(Action pause, Action resume)
    {
        PausePanel = Ui.PausePanel();
        var pauseButton = Ui.PauseButton(Hud).OnClick(pause);
        var resumeButton = Ui.Button("Resume", PausePanel, "Resume", new Vector2(0f, 90f), color: Palette.Mint).OnClick(resume);
        Ui.Button("Restart", PausePanel, "Restart", new Vector2(0f, -20f)).OnClick(() => Leave(Scene.Name));
        var menu = Ui.Button("Menu", PausePanel, "Menu", new Vector2(0f, -130f), color: Palette.Rose).OnClick(() => Leave(SceneNames.MainMenu));
        AdGlue.MiniGame(Scene, Hud, menu);
        PausePanel.Modal(resumeButton);
        Hud.With<BackKey>(k => k.targets = [pauseButton.GetComponent<Button>()!]);
        return this;
    }

    /// <summary>
    /// The package's game-over panel: title, the run's coins, "Continue" (once a run), "Retry" and
    /// "Menu". Nothing under it is pressed, and the back key presses "Menu", as on the end screen.
    /// </summary>
    public DrivingLevel GameOver()
    {
        var panel = Ui.Panel("GameOverPanel");
        var card = Ui.Card("GameOverCard", panel, new Vector2(620f, 440f), Palette.Cream);
        var title = Ui.Text("GameOverTitle", card, "", 54f, new Vector2(580f, 80f), new Vector2(0f, 160f), Palette.Wood);
        Ui.Text("ScoreLabel", card, "Coins this run", 28f, new Vector2(400f, 40f), new Vector2(0f, 95f));
        var score = Ui.Text("GameOverScore", card, "0", 46f, new Vector2(300f, 60f), new Vector2(0f, 50f), Palette.Ink);
        var menu = Scene.Create("GameOverMenu").AddComponent<GameOverPanel>();
        menu.panel = panel;
        menu.titleText = title.LabelOf();
        menu.scoreText = score.LabelOf();
        menu.menuSceneName = SceneNames.MainMenu;
        menu.continueButton = Ui.Button("Continue", card, "Continue", new Vector2(0f, -40f), new Vector2(300f, 84f), Palette.Mint)
            .OnClick(Handler, nameof(GameHandler.ContinueToGame))
            .OnClick(menu, nameof(GameOverPanel.Resume));
        Ui.Button("Retry", card, "Retry", new Vector2(-140f, -150f), new Vector2(240f, 84f), Palette.Butter).OnClick(menu, nameof(GameOverPanel.Retry));
        var leave = Ui.Button("Menu", card, "Menu", new Vector2(140f, -150f), new Vector2(240f, 84f), Palette.Rose).OnClick(menu, nameof(GameOverPanel.Menu));
        panel.Modal(leave);
        return this;
    }

    private void Leave(string sceneName)
    {
        Scene.Game.Time.Scale = 1f;
        Scene.Game.LoadScene(sceneName);
    }
}
