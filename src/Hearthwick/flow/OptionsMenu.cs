using System.Reflection;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The main menu's options: music and sound volume, the master mute, fullscreen, the consent
/// choice the splash asked, and "Reset progress" behind a confirmation. Each change is kept in
/// the preference store and heard or seen at once.
/// </summary>
public sealed class OptionsMenu : Component
{
    public Slider? musicSlider;
    public Slider? soundSlider;
    public Label? muteText;
    public Label? fullscreenText;
    public Label? consentText;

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
    }
}
