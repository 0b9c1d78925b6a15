/*
 * Completes the notes scene once the nursery, track and buttons stand. Build calls Finish last
 * because it reads the lists of buttons, marks, arrows, notes and markers that the earlier steps
 * fill. Finish creates the sounds and panels, then the MusicalManager, then one note mover on the
 * track, and last binds the answer buttons to that mover. Game.Tutorial decides between the two
 * mover types, and between a hint and a progress bar.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

public sealed partial class NurseryNotes
{
    /// <summary>
    /// The game around the notes: the sounds, the manager and the note mover wired to the buttons,
    /// the progress bar (the lullaby) or the hint (the tutorial), the pause panel, the sound switches
    /// and the opening fade.
    /// </summary>
    private void Finish(SceneObject hud, SceneObject track, Transform mobile, Animator baby)
    {
        // Two sources share this object; only the second gets a clip here, the looping lullaby.
        var music = Scene.Create("Music");
        var source1 = music.AddComponent<AudioSource>();
        var source2 = music.AddComponent<AudioSource>();
        source2.Clip = Music.Lullaby;
        source2.Loop = true;
        var source3 = Sound("Buzz", Sounds.Buzz);
        var levelComplete = Sound("LevelComplete", Sounds.Fanfare);
        var levelFail = Sound("LevelFail", Sounds.Fail);
        var buttonSound = Scene.Create("ButtonSound");
        buttonSound.AddComponent<AudioSource>();
        var click = buttonSound.AddComponent<ButtonScript>();
        click.clip = Sounds.Click;

        // Stays null in the tutorial, and the manager is then given no bar to fill.
        var progress = Game.Tutorial ? null : ProgressBar(hud);
        if (Game.Tutorial)
        {
            var hintCard = Ui.Card("HintCard", hud, new Vector2(780f, 70f), Palette.Cream, new Vector2(0f, -GameHud.CornerInset.Y), Anchors.Top);
            var hint = Ui.Text("Hint", hintCard, "When a note reaches the box, press its button", 30f, new Vector2(760f, 64f));
            hint.LabelOf().Bold = true;
        }

        var pausePanel = Ui.PausePanel();
        var fade = Ui.TransitionFade();

        var manager = Scene.Create("MusicalManager").AddComponent<MusicalManager>();
        manager.crib = mobile;
        manager.animatedObjects = [baby];
        manager.cribRotationSpeed = Game.CribRotationSpeed;
        manager.transition = fade;
        manager.transitionPanel = fade.Owner;
        // The limits pass through unchanged, as the scene has already adjusted them. If a level
        // needs 10 right answers, LullabyScene sends 9 and the tenth wins.
        manager.maxMiss = Game.MaxMiss;
        manager.maxWrong = Game.MaxWrong;
        manager.maxRigth = Game.MaxRigth;
        manager.source1 = source1;
        manager.source2 = source2;
        manager.source3 = source3;
        manager.levelComplete = levelComplete;
        manager.levelFail = levelFail;
        manager.pausePanel = pausePanel;
        manager.progress = progress;
        // Just one of the two mover fields is set, by the same test that picks the target of the
        // button clicks below; the two tests must agree.
        if (Game.Tutorial)
            manager.mSpriteWithTutorial = TutorialMover(track);
        else
            manager.moveSprite = Mover(track);
        MissedMark(track, manager);
        // Each press plays the click and then sends its index k to the mover, so k must match the
        // order in which the mover was given its buttons and marks. "IfRight" is plain text
        // because either mover type may receive it, so the compiler will not catch a rename.
        for (var k = 0; k < buttons.Count; k++)
            buttons[k].Owner.OnClick(click, nameof(ButtonScript.Click)).OnClick(Game.Tutorial ? manager.mSpriteWithTutorial! : manager.moveSprite!, "IfRight", k);

        Ui.MusicSwitch(hud, manager);
        Ui.PauseControls(hud, pausePanel, manager);
    }

    /// <summary>"Missed!" at the box's far end, shown a moment after each note that slips by.</summary>
    private void MissedMark(SceneObject track, MusicalManager manager)
    {
        // Notes travel from right to left, so they leave the box at "Last", x 400 on the layout.
        // The track's children count from its centre at 640, which gives -240.
        var mark = Ui.Card("MissedMark", track, new Vector2(190f, 60f), Palette.Rose, new Vector2(Markers[3].X - 640f, 0f));
        mark.GetComponent<Image>()!.RaycastTarget = false;
        Ui.Text("MissedText", mark, "Missed!", 32f, new Vector2(180f, 56f), color: Palette.Ink).LabelOf().Bold = true;
        mark.SetActive(false);
        // The component goes on the track because the mark itself starts inactive.
        track.With<MissedNoteMark>(m => (m.manager, m.mark) = (manager, mark));
    }

    /// <summary>
    /// Adds the lullaby's mover to the track, switched off; nothing in this class switches it on.
    /// </summary>
    private MoveSprite Mover(SceneObject track)
    {
        var mover = track.AddComponent<MoveSprite>();
        mover.Enabled = false;
        mover.movemntSpeed = Game.StartSpeed;
        // The movers get copies of the lists, in button order: mark k belongs to button k.
        mover.rightButton = [.. rightMarks];
        mover.wrongButton = [.. wrongMarks];
        (mover.start, mover.end, mover.mid, mover.first, mover.last) = (markers["Start"], markers["End"], markers["Mid"], markers["First"], markers["Last"]);
        (mover.yellow, mover.red, mover.blue, mover.green) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        mover.sprites = [.. notes];
        return mover;
    }

    /// <summary>
    /// Repeats Mover's wiring for a separate type and adds the next scene and the arrows, so a
    /// change to the shared fields belongs in both methods.
    /// </summary>
    private MSpriteWithTutorial TutorialMover(SceneObject track)
    {
        var mover = track.AddComponent<MSpriteWithTutorial>();
        mover.Enabled = false;
        mover.gameSceneName = SceneNames.Lullaby;
        mover.movemntSpeed = Game.StartSpeed;
        mover.rightButton = [.. rightMarks];
        mover.wrongButton = [.. wrongMarks];
        (mover.start, mover.end, mover.mid, mover.first, mover.last) = (markers["Start"], markers["End"], markers["Mid"], markers["First"], markers["Last"]);
        (mover.yellow, mover.red, mover.blue, mover.green) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        // Filled by Buttons only when Game.Tutorial is true, one arrow for each button.
        mover.arrowImages = [.. arrows];
        mover.sprites = [.. notes];
        return mover;
    }

    /// <summary>The bar along the top that fills with each right answer, a heart at its start.</summary>
    private Image ProgressBar(SceneObject hud)
    {
        var bar = Ui.Card("ProgressBar", hud, new Vector2(460f, 46f), Palette.Cream, new Vector2(0f, -GameHud.CornerInset.Y - 12f), Anchors.Top);
        bar.GetComponent<Image>()!.RaycastTarget = false;
        // At 400 wide and 22 right of centre, the fill runs from -178 to 222 in a bar that spans
        // -230 to 230. That leaves 52 units on the left for the heart and 8 on the right. This
        // image, not the bar, is returned, since its FillAmount shows the progress.
        var fill = Ui.Picture("ProgressFill", bar, new Vector2(400f, 30f), new Vector2(22f, 0f), color: Palette.Rose).GetComponent<Image>()!;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var heart = Ui.Picture("Heart", bar, new Vector2(60f, 60f), new Vector2(-8f, 0f), Icons.Heart, anchor: Anchors.Left);
        heart.GetComponent<Image>()!.RaycastTarget = false;
        return fill;
    }

    /// <summary>
    /// Gives the clip an object and source of its own without playing it; Finish hands the source
    /// to the manager.
    /// </summary>
    private AudioSource Sound(string name, AudioClip clip)
    {
        var source = Scene.Create(name).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
