using System.Reflection;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The main menu's options: music and sound volume, the master mute, fullscreen, the consent
/// choice the splash asked, "Reset progress" behind a confirmation, the text size, hold-free play
/// and less motion, the size the 3D picture is drawn at, on pages chosen by their tabs. Each change is kept in the preference store
/// and heard or seen at once.
/// </summary>
public sealed class OptionsMenu : Component
{
    private static readonly Color ChosenTab = new(0.63f, 0.86f, 0.74f);
    private static readonly Color OtherTab = new(0.99f, 0.95f, 0.88f, 0.82f);

    public Slider? musicSlider;
    public Slider? soundSlider;
    public Label? muteText;
    public Label? fullscreenText;
    public Label? consentText;
    public Label? textSizeText;
    public Label? holdFreeText;
    public Label? lessMotionText;
    public Label? pictureScaleText;

    /// <summary>The pages, the first shown when the panel opens, and their tabs in the same order.</summary>
    public SceneObject[] pages = [];

    public Image[] tabs = [];

    /// <summary>The "really reset?" question.</summary>
    public SceneObject? resetPanel;

    /// <summary>The keys a reset keeps: the consent answer and the player's settings.</summary>
    public static IReadOnlyList<string> KeptByReset { get; } = [ProgressKeys.TermsShown, ProgressKeys.UserConsent, .. PlayerSettings.Keys];

    /// <summary>"1.2.3": the game's version, as the About text gives it.</summary>
    public static string Version
    {
        get
        {
            var assembly = typeof(OptionsMenu).Assembly;
            var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? assembly.GetName().Version?.ToString(3) ?? "1.0.0";
            var build = text.IndexOf('+', StringComparison.Ordinal);
            return build < 0 ? text : text[..build];
        }
    }

    protected override void OnStart() => Show();

    // The panel always opens on its first page.
    protected override void OnEnable()
    {
        if (pages.Length > 0)
            ShowPage(pages[0]);
    }

    /// <summary>Shows one page and marks its tab.</summary>
    public void ShowPage(SceneObject page)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(pages[i] == page);
            if (i < tabs.Length)
                tabs[i].Color = pages[i] == page ? ChosenTab : OtherTab;
        }
    }

    /// <summary>The next text size, back to the smallest after the largest.</summary>
    public void NextTextSize()
    {
        var sizes = PlayerSettings.TextSizes;
        var at = sizes.ToList().IndexOf(PlayerSettings.TextSize(Game));
        PlayerSettings.SetTextSize(Game, sizes[(at + 1) % sizes.Count]);
        Show();
    }

    /// <summary>The next picture size: automatic, full, three quarters, half, and round again.</summary>
    public void NextPictureScale()
    {
        var scales = PlayerSettings.PictureScales;
        var at = scales.ToList().IndexOf(PlayerSettings.PictureScale(Game));
        PlayerSettings.SetPictureScale(Game, scales[(at + 1) % scales.Count]);
        Show();
    }

    /// <summary>"Picture: Auto", or the share of the window it is drawn at.</summary>
    public static string PictureScaleCaption(int percent) => percent == 0 ? "Picture: Auto" : $"Picture: {percent} %";

    public void ToggleHoldFree()
    {
        PlayerSettings.SetHoldFree(Game, !PlayerSettings.HoldFree(Game));
        Show();
    }

    public void ToggleLessMotion()
    {
        PlayerSettings.SetLessMotion(Game, !PlayerSettings.LessMotion(Game));
        Show();
    }

    public void OnMusicVolume(float value) => PlayerSettings.SetMusicVolume(Game, (int)MathF.Round(value));

    public void OnSoundVolume(float value) => PlayerSettings.SetSoundVolume(Game, (int)MathF.Round(value));

    public void ToggleMute()
    {
        PlayerSettings.SetMuteAll(Game, !PlayerSettings.MuteAll(Game));
        Show();
    }

    public void ToggleFullscreen()
    {
        PlayerSettings.SetFullscreen(Game, !Game.Screen.Fullscreen);
        Show();
    }

    /// <summary>Turns the consent answer round, as if the splash's question had been answered the other way.</summary>
    public void ToggleConsent()
    {
        var consent = Prefs.GetInt(ProgressKeys.UserConsent, 0) == 0;
        Prefs.SetInt(ProgressKeys.TermsShown, 1);
        Prefs.SetInt(ProgressKeys.UserConsent, consent ? 1 : 0);
        Game.Services.Ads.Initialize(consent);
        Show();
    }

    public void AskReset() => resetPanel?.SetActive(true);

    public void CancelReset() => resetPanel?.SetActive(false);

    /// <summary>
    /// Deletes every key but the consent answer and the settings, then opens the menu again so
    /// the level browser builds the first run's state (levels locked, coins given again).
    /// </summary>
    public void ConfirmReset()
    {
        var deleted = 0;
        foreach (var (key, _) in Prefs.All())
        {
            if (KeptByReset.Contains(key))
                continue;
            Prefs.DeleteKey(key);
            deleted++;
        }

        Log($"Progress reset: {deleted} keys deleted.");
        resetPanel?.SetActive(false);
        Game.LoadScene(SceneNames.MainMenu);
    }

    private void Show()
    {
        musicSlider?.SetValueWithoutNotify(PlayerSettings.MusicVolume(Game));
        soundSlider?.SetValueWithoutNotify(PlayerSettings.SoundVolume(Game));
        if (muteText is not null)
            muteText.Text = PlayerSettings.MuteAll(Game) ? "All sound: Off" : "All sound: On";
        if (fullscreenText is not null)
            fullscreenText.Text = Game.Screen.Fullscreen ? "Fullscreen: On" : "Fullscreen: Off";
        if (consentText is not null)
            consentText.Text = Prefs.GetInt(ProgressKeys.UserConsent, 0) != 0 ? "Personal ads: Yes" : "Personal ads: No";
        textSizeText?.Text = $"Text size: {PlayerSettings.TextSize(Game)} %";
        holdFreeText?.Text = PlayerSettings.HoldFree(Game) ? "Hold-free play: On" : "Hold-free play: Off";
        lessMotionText?.Text = PlayerSettings.LessMotion(Game) ? "Less motion: On" : "Less motion: Off";
        pictureScaleText?.Text = PictureScaleCaption(PlayerSettings.PictureScale(Game));
    }
}
