using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The dog-feeding game's interface and sounds, wired to its manager: Biscuit's happy and sad bars
/// across the top (the sad one buzzes as it grows), the hint until the first hold, the sound switch and pause button in the corners,
/// the pause panel, the opening fade, the music and the win and loss sounds.
/// </summary>
public sealed class DogFeedingHud
{
    private static readonly Vector2 BarSize = new(250f, 30f);
    private static readonly Color BarBack = new(0.86f, 0.78f, 0.70f);

    public const string HoldHint = "Hold to aim, let go to throw";

    /// <summary>The hint in hold-free play, where the barrel swings by itself.</summary>
    public const string HoldFreeHint = "Tap to throw as the barrel swings";

    private readonly UiKit ui;

    public DogFeedingHud(Scene scene, DogFeedManager manager)
    {
        ui = new UiKit(scene);
        var music = scene.Create("Music");
        var source1 = music.AddComponent<AudioSource>();
        var source2 = music.AddComponent<AudioSource>();
        source2.Clip = Music.BackgroundLoop;
        source2.Loop = true;
        source2.PlayOnAwake = true;
        var jingles = scene.Create("Jingles");
        var complete = jingles.AddComponent<AudioSource>();
        complete.Clip = Sounds.Fanfare;
        var fail = jingles.AddComponent<AudioSource>();
        fail.Clip = Sounds.Fail;

        var hud = scene.CreateInterface("Hud");
        hud.Rect!.Stretch();
        var happy = Bar(hud, "HappyBar", MoodIcons.Happy, Palette.Mint, -170f);
        var sad = Bar(hud, "SadBar", MoodIcons.Sad, Palette.Rose, 170f);
        var buzz = jingles.AddComponent<AudioSource>();
        hud.With<FillRiseSound>(f => (f.bar, f.sounds, f.clip) = (sad, buzz, Sounds.Buzz));
        var hintCard = ui.Card("Hint", hud, new Vector2(620f, 76f), Palette.Veil, new Vector2(0f, UiKit.AdStripClearance + 20f), Anchors.Bottom);
        hintCard.GetComponent<Image>()!.RaycastTarget = false;
        ui.Text("HintText", hintCard, scene.Game.Comfort.HoldFree ? HoldFreeHint : HoldHint, 34f, new Vector2(600f, 70f));
        Hint = hintCard;

        var pausePanel = ui.PausePanel();
        var fade = ui.TransitionFade();

        manager.transition = fade;
        manager.transitionPanel = fade.Owner;
        manager.source1 = source1;
        manager.source2 = source2;
        manager.levelComplete = complete;
        manager.levelFail = fail;
        manager.pausePanel = pausePanel;
        manager.happyProgress = happy;
        manager.sadProgress = sad;

        ui.MusicSwitch(hud, manager);
        ui.PauseControls(hud, pausePanel, manager);
    }

    /// <summary>The hint card, hidden by the first hold.</summary>
    public SceneObject Hint { get; }

    /// <summary>A bar with Biscuit's mood beside it; the fill, named for the bar, starts empty. Lets the pointer through.</summary>
    private Image Bar(SceneObject hud, string name, Sprite mood, Color color, float x)
    {
        var card = ui.Card(name + "Card", hud, new Vector2(330f, 70f), Palette.Cream, new Vector2(x, -27f), Anchors.Top);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var face = ui.Picture("Mood", card, new Vector2(58f, 58f), new Vector2(8f, 0f), mood, anchor: Anchors.Left);
        face.GetComponent<Image>()!.RaycastTarget = false;
        var back = ui.Picture(name + "Back", card, BarSize, new Vector2(-16f, 0f), color: BarBack, anchor: Anchors.Right);
        back.GetComponent<Image>()!.RaycastTarget = false;
        var fill = ui.Picture(name, back, BarSize, color: color).GetComponent<Image>()!;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }
}
