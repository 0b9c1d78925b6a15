/*
 * Builds the options panel once as a tree of interface objects and leaves the behaviour to two
 * components it puts on that panel: OptionsMenu for sound, comfort, picture and reset, and
 * KeyOptions for the keys. Build makes the card, its pages and their tabs first, then has a helper
 * fill each page, and ends with the reset question. The helpers bind clicks and slider changes to
 * component methods by name, and store in the component's fields the labels and sliders it has to
 * reach afterwards. Captions and slider values given here are starting ones, not read from the
 * player's saved choices.
 */
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The main menu's options panel, four pages under their tabs: "Sound" (music and sound sliders,
/// the master sound switch, fullscreen, the consent choice, "Reset progress" with its confirmation
/// and a short About text), "Comfort" (text size, hold-free play, less motion), "Keys" (the
/// walking and driving keys, each changed by pressing the new one, and a reset to the defaults)
/// and "Picture" (the size the 3D picture is drawn at, for a computer without a graphics card).
/// </summary>
public static class OptionsPanel
{
    /// <summary>
    /// Shared by a slider's track and its fill. The two must stay equally wide, or a full slider
    /// would end short of the track or run past it.
    /// </summary>
    private const float SliderWidth = 420f;

    private static readonly Vector2 CardSize = new(1000f, 520f);

    /// <summary>
    /// Two switches side by side sit at x -225 and 225, so they span -435 to -15 and 15 to 435,
    /// with 30 units between them. A wider switch needs new positions too.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(420f, 76f);

    /// <summary>
    /// The names inside the link tags are keys: SoundPage pairs them with addresses through
    /// AdGlue.Links, so a name changed here must be changed there as well.
    /// </summary>
    private static string AboutText =>
        $"Hearthwick {OptionsMenu.Version}: a warm family-life game; every picture, tune and sound in it is made by the game itself. " +
        "Read the <link=\"privacy\">privacy policy</link> or visit <link=\"developer\">our page</link>.";

    /// <summary>
    /// Fills the panel it is given and returns that same object. Call it once for a panel, as each
    /// call adds another OptionsMenu, KeyOptions and card.
    /// </summary>
    public static SceneObject Build(UiKit ui, SceneObject panel)
    {
        // Added before anything else because the tabs and the page helpers bind their clicks to
        // this component.
        var options = panel.AddComponent<OptionsMenu>();
        var card = ui.Card("OptionsCard", panel, CardSize, Palette.Cream, new Vector2(0f, -15f));
        var pages = new[] { Page(ui, card, "SoundPage"), Page(ui, card, "ComfortPage"), Page(ui, card, "KeysPage"), Page(ui, card, "PicturePage") };
        // Matched to the pages by index, so both arrays need the same order and length. The
        // captions also name the tab objects, as in "SoundTab".
        var captions = new[] { "Sound", "Comfort", "Keys", "Picture" };
        var tabs = new Image[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            // The four tabs are centred at x -360, -120, 120 and 360. At 225 wide they leave 15
            // units between neighbours and stay inside the card's 1000. A fifth tab would need a
            // new middle value in place of 1.5 and a smaller step.
            var tab = ui.Button(captions[i] + "Tab", card, captions[i], new Vector2((i - 1.5f) * 240f, 205f), new Vector2(225f, 66f), Palette.Veil)
                .OnClick(options, nameof(OptionsMenu.ShowPage), pages[i]);
            tabs[i] = tab.GetComponent<Image>()!;
        }

        // pages[i] belongs to tabs[i]. Each tab's click passes its page object, not an index, to
        // ShowPage.
        options.pages = pages;
        options.tabs = tabs;
        SoundPage(ui, pages[0], options);
        ComfortPage(ui, pages[1], options);
        KeysPage(ui, pages[2], panel);
        // This page has a single row, so it borrows the comfort row's layout instead of having a
        // helper of its own.
        options.pictureScaleText = ComfortRow(ui, pages[3], "PictureScale", OptionsMenu.PictureScaleCaption(0), Palette.Lavender, 60f,
            "Fewer 3D pixels run smoother on a computer without a graphics card; the words stay sharp. Auto chooses for this computer.", nameof(OptionsMenu.NextPictureScale), options);
        options.resetPanel = ResetQuestion(ui, panel, options);
        return panel;
    }

    /// <summary>A page of the card: everything under the tabs, shown when its tab is chosen.</summary>
    private static SceneObject Page(UiKit ui, SceneObject card, string name)
    {
        var page = ui.Scene.CreateInterface(name, card);
        // The tabs' lower edge is 205 - 33 = 172 above the card's centre, which is 88 below its
        // top edge at 260, so an inset of 90 just clears them. Positions on a page count from the
        // page's own centre, 45 units below the card's.
        page.Rect!.Stretch(0f, 0f, 0f, 90f);
        return page;
    }

    private static void SoundPage(UiKit ui, SceneObject page, OptionsMenu options)
    {
        options.musicSlider = VolumeRow(ui, page, "MusicVolume", "Music", 165f);
        // Bound after VolumeRow has set the starting value, so building the slider cannot reach
        // this handler and be taken for a choice by the player.
        options.musicSlider.OnValueChanged.Add(options, nameof(OptionsMenu.OnMusicVolume));
        options.soundSlider = VolumeRow(ui, page, "SoundVolume", "Sound effects", 100f);
        options.soundSlider.OnValueChanged.Add(options, nameof(OptionsMenu.OnSoundVolume));

        var mute = ui.Button("MuteAll", page, "All sound: On", new Vector2(-225f, 15f), SwitchSize, Palette.Butter)
            .OnClick(options, nameof(OptionsMenu.ToggleMute));
        options.muteText = mute.LabelOf();
        var fullscreen = ui.Button("Fullscreen", page, "Fullscreen: Off", new Vector2(225f, 15f), SwitchSize, Palette.Sky)
            .OnClick(options, nameof(OptionsMenu.ToggleFullscreen));
        options.fullscreenText = fullscreen.LabelOf();
        var consent = ui.Button("Consent", page, "Personal ads: No", new Vector2(-225f, -75f), SwitchSize, Palette.Lavender)
            .OnClick(options, nameof(OptionsMenu.ToggleConsent));
        options.consentText = consent.LabelOf();
        ui.Button("ResetProgress", page, "Reset progress", new Vector2(225f, -75f), SwitchSize, Palette.Peach)
            .OnClick(options, nameof(OptionsMenu.AskReset));
        // The About text's named links open the privacy policy and the developer's page, as the consent text's do.
        var about = ui.Scene.CreateInterface("About", page);
        about.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(920f, 84f), new Vector2(0f, -163f));
        about.With<LinkText>(l => (l.Text, l.FontSize, l.Color) = (AboutText, 24f, Palette.Ink));
        // The spread makes a new list of the shared policy links with "developer" added, leaving
        // AdGlue.PolicyLinks as it was for the consent text. The page address is read once, while
        // the panel is built.
        AdGlue.Links(about, [.. AdGlue.PolicyLinks, ("developer", ui.Scene.Game.Services.Settings.DeveloperPageUrl)]);
    }

    /// <summary>Each comfort switch with a line under its name saying what it changes.</summary>
    private static void ComfortPage(UiKit ui, SceneObject page, OptionsMenu options)
    {
        options.textSizeText = ComfortRow(ui, page, "TextSize", "Text size: 100 %", Palette.Butter, 135f,
            "Larger words everywhere in the game", nameof(OptionsMenu.NextTextSize), options);
        options.holdFreeText = ComfortRow(ui, page, "HoldFree", "Hold-free play: Off", Palette.Mint, 10f,
            "Taps, not holds: the barrel swings by itself, the throttle stays on, tap a piece, then its place", nameof(OptionsMenu.ToggleHoldFree), options);
        options.lessMotionText = ComfortRow(ui, page, "LessMotion", "Less motion: Off", Palette.Sky, -115f,
            "A still camera and stars, calm butterflies, no petal puffs", nameof(OptionsMenu.ToggleLessMotion), options);
    }

    /// <summary>
    /// Puts the switch on the left and its explanation on the right, and returns the switch's label
    /// so that the caller can store it. The operation is the name of an OptionsMenu method. The
    /// text is 104 units tall, so rows need more than that between them; the comfort page uses 125.
    /// </summary>
    private static Label ComfortRow(UiKit ui, SceneObject page, string name, string label, Color color, float y, string meaning, string operation, OptionsMenu options)
    {
        var button = ui.Button(name, page, label, new Vector2(-225f, y), SwitchSize, color).OnClick(options, operation);
        ui.Text(name + "Meaning", page, meaning, 26f, new Vector2(440f, 104f), new Vector2(240f, y), Palette.Ink, alignment: TextAlignment.Left);
        return button.LabelOf();
    }

    /// <summary>The walking keys on the left, the driving keys on the right, each a button showing its key.</summary>
    private static void KeysPage(UiKit ui, SceneObject page, SceneObject panel)
    {
        // Sits on the panel beside OptionsMenu, not on the keys page it serves.
        var keys = panel.AddComponent<KeyOptions>();
        ui.Text("WalkingKeys", page, "Walking", 32f, new Vector2(300f, 48f), new Vector2(-245f, 180f), Palette.Wood).LabelOf().Bold = true;
        ui.Text("DrivingKeys", page, "Driving", 32f, new Vector2(300f, 48f), new Vector2(245f, 180f), Palette.Wood).LabelOf().Bold = true;
        var actions = KeyBindings.Actions;
        var labels = new Label[actions.Count];
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var column = KeyBindings.IsWalking(action) ? -245f : 245f;
            // Rows restart after every four actions, at y 120, 58, -4 and -66. Action 5, for
            // example, gives 5 % 4 = 1 and lands at 58. This relies on KeyBindings.Actions holding
            // its walking and driving keys in blocks of four; otherwise two actions of one column
            // could share a row.
            var y = 120f - ((i % 4) * 62f);
            ui.Text(action + "Caption", page, KeyOptions.Caption(action), 28f, new Vector2(250f, 52f), new Vector2(column - 105f, y), Palette.Ink, alignment: TextAlignment.Left);
            var button = ui.Button(action + "Key", page, KeyNames.Caption(KeyBindings.Default(action)), new Vector2(column + 120f, y), new Vector2(170f, 56f), Palette.Butter)
                .OnClick(keys, nameof(KeyOptions.ChooseKey), action);
            labels[i] = button.LabelOf();
        }

        // In the order of KeyBindings.Actions, so a label's index is its action's index.
        keys.keyTexts = labels;
        keys.statusText = ui.Text("KeysStatus", page, KeyOptions.ClickToChange, 26f, new Vector2(600f, 70f), new Vector2(-170f, -170f), Palette.Ink).LabelOf();
        ui.Button("ResetKeys", page, "Reset keys", new Vector2(320f, -170f), new Vector2(300f, 66f), Palette.Peach)
            .OnClick(keys, nameof(KeyOptions.ResetKeys));
    }

    /// <summary>
    /// Makes a caption and a slider from three nested objects: the track, which carries the Slider,
    /// and the fill and handle under it. The fill and handle ignore the pointer, so a press
    /// anywhere along the row lands on the track.
    /// </summary>
    private static Slider VolumeRow(UiKit ui, SceneObject card, string name, string caption, float y)
    {
        ui.Text(name + "Caption", card, caption, 30f, new Vector2(300f, 50f), new Vector2(-290f, y), Palette.Ink, alignment: TextAlignment.Left);
        var scene = ui.Scene;
        var track = scene.CreateInterface(name, card);
        track.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(SliderWidth, 22f), new Vector2(130f, y));
        var image = track.AddComponent<Image>();
        image.Color = Palette.Veil;
        image.CornerRadius = 11f;
        var fill = scene.CreateInterface(name + "Fill", track);
        fill.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(SliderWidth, 22f), Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        (fillImage.Color, fillImage.FillMethod, fillImage.RaycastTarget, fillImage.CornerRadius) = (Palette.Mint, FillMethod.Horizontal, false, 11f);
        var handle = scene.CreateInterface(name + "Handle", track);
        // Anchored to the track's left end, the slider's zero point; the Slider gets this
        // rectangle as its handle to move.
        handle.Rect!.Anchor(Anchors.Left, Anchors.Center, new Vector2(40f, 40f), Vector2.Zero);
        var knob = handle.AddComponent<Image>();
        (knob.Color, knob.CornerRadius, knob.RaycastTarget) = (Palette.Wood, 20f, false);
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = PlayerSettings.FullVolume;
        slider.WholeNumbers = true;
        slider.FillImage = fillImage;
        slider.Handle = handle.Rect;
        // Set after the range, so the value lies within it, and without raising OnValueChanged.
        slider.SetValueWithoutNotify(PlayerSettings.FullVolume);
        return slider;
    }

    /// <summary>
    /// Parented to the panel and not to a page, so the question does not depend on which page is
    /// showing.
    /// </summary>
    private static SceneObject ResetQuestion(UiKit ui, SceneObject panel, OptionsMenu options)
    {
        var question = ui.Panel("ResetPanel", panel, Palette.Shade);
        var card = ui.Card("ResetCard", question, new Vector2(760f, 380f), Palette.Cream);
        ui.Text("ResetText", card, "Start again from the first level? Levels, coins and cars go; your settings stay.", 34f, new Vector2(680f, 170f), new Vector2(0f, 70f), Palette.Wood);
        ui.Button("ResetYes", card, "Reset", new Vector2(-160f, -105f), color: Palette.Peach).OnClick(options, nameof(OptionsMenu.ConfirmReset));
        var keep = ui.Button("ResetNo", card, "Keep", new Vector2(160f, -105f), color: Palette.Mint).OnClick(options, nameof(OptionsMenu.CancelReset));
        // "Keep" is the button handed to Modal, so the back key gives the harmless answer and
        // progress stays. The question starts hidden.
        question.Modal(keep, stopsTime: false).SetActive(false);
        return question;
    }
}
