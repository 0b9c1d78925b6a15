using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The main menu's options panel: music and sound sliders, the master sound switch, fullscreen,
/// the consent choice, "Reset progress" with its confirmation, and a short About text.
/// </summary>
public static class OptionsPanel
{
    private const float SliderWidth = 420f;

    private static string AboutText =>
        $"Hearthwick {OptionsMenu.Version}: a warm family-life game; every picture, tune and sound in it is made by the game itself. " +
        "Read the <link=\"privacy\">privacy policy</link> or visit <link=\"developer\">our page</link>.";

    public static SceneObject Build(UiKit ui, SceneObject panel)
    {
        var options = panel.AddComponent<OptionsMenu>();
        var card = ui.Card("OptionsCard", panel, new Vector2(900f, 500f), Palette.Cream, new Vector2(0f, -10f));
        options.musicSlider = VolumeRow(ui, card, "MusicVolume", "Music", 185f);
        options.musicSlider.OnValueChanged.Add(options, nameof(OptionsMenu.OnMusicVolume));
        options.soundSlider = VolumeRow(ui, card, "SoundVolume", "Sound effects", 115f);
        options.soundSlider.OnValueChanged.Add(options, nameof(OptionsMenu.OnSoundVolume));

        var mute = ui.Button("MuteAll", card, "All sound: On", new Vector2(-200f, 30f), new Vector2(360f, 80f), Palette.Butter)
            .OnClick(options, nameof(OptionsMenu.ToggleMute));
        options.muteText = mute.LabelOf();
        var fullscreen = ui.Button("Fullscreen", card, "Fullscreen: Off", new Vector2(200f, 30f), new Vector2(360f, 80f), Palette.Sky)
            .OnClick(options, nameof(OptionsMenu.ToggleFullscreen));
        options.fullscreenText = fullscreen.LabelOf();
        var consent = ui.Button("Consent", card, "Personal ads: No", new Vector2(-200f, -70f), new Vector2(360f, 80f), Palette.Lavender)
            .OnClick(options, nameof(OptionsMenu.ToggleConsent));
        options.consentText = consent.LabelOf();
        ui.Button("ResetProgress", card, "Reset progress", new Vector2(200f, -70f), new Vector2(360f, 80f), Palette.Peach)
            .OnClick(options, nameof(OptionsMenu.AskReset));
        // The About text's named links open the privacy policy and the developer's page, as the consent text's do.
        var about = ui.Scene.CreateInterface("About", card);
        about.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(800f, 100f), new Vector2(0f, -180f));
        about.With<LinkText>(l => (l.Text, l.FontSize, l.Color) = (AboutText, 24f, Palette.Ink));
        AdGlue.Links(about, [.. AdGlue.PolicyLinks, ("developer", ui.Scene.Game.Services.Settings.DeveloperPageUrl)]);
        options.resetPanel = ResetQuestion(ui, panel, options);
        return panel;
    }

    private static Slider VolumeRow(UiKit ui, SceneObject card, string name, string caption, float y)
    {
        ui.Text(name + "Caption", card, caption, 30f, new Vector2(260f, 50f), new Vector2(-270f, y), Palette.Ink, alignment: TextAlignment.Left);
        var scene = ui.Scene;
        var track = scene.CreateInterface(name, card);
        track.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(SliderWidth, 22f), new Vector2(110f, y));
        var image = track.AddComponent<Image>();
        image.Color = Palette.Veil;
        image.CornerRadius = 11f;
        var fill = scene.CreateInterface(name + "Fill", track);
        fill.Rect!.Anchor(Anchors.Center, Anchors.Center, new Vector2(SliderWidth, 22f), Vector2.Zero);
        var fillImage = fill.AddComponent<Image>();
        (fillImage.Color, fillImage.FillMethod, fillImage.RaycastTarget, fillImage.CornerRadius) = (Palette.Mint, FillMethod.Horizontal, false, 11f);
        var handle = scene.CreateInterface(name + "Handle", track);
        handle.Rect!.Anchor(Anchors.Left, Anchors.Center, new Vector2(40f, 40f), Vector2.Zero);
        var knob = handle.AddComponent<Image>();
        (knob.Color, knob.CornerRadius, knob.RaycastTarget) = (Palette.Wood, 20f, false);
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = PlayerSettings.FullVolume;
        slider.WholeNumbers = true;
        slider.FillImage = fillImage;
        slider.Handle = handle.Rect;
        slider.SetValueWithoutNotify(PlayerSettings.FullVolume);
        return slider;
    }

    private static SceneObject ResetQuestion(UiKit ui, SceneObject panel, OptionsMenu options)
    {
        var question = ui.Panel("ResetPanel", panel, Palette.Shade);
        var card = ui.Card("ResetCard", question, new Vector2(700f, 340f), Palette.Cream);
        ui.Text("ResetText", card, "Start again from the first level? Levels, coins and cars go; your settings stay.", 34f, new Vector2(620f, 140f), new Vector2(0f, 70f), Palette.Wood);
        ui.Button("ResetYes", card, "Reset", new Vector2(-160f, -90f), color: Palette.Peach).OnClick(options, nameof(OptionsMenu.ConfirmReset));
        var keep = ui.Button("ResetNo", card, "Keep", new Vector2(160f, -90f), color: Palette.Mint).OnClick(options, nameof(OptionsMenu.CancelReset));
        question.Modal(keep, stopsTime: false).SetActive(false);
        return question;
    }
}
