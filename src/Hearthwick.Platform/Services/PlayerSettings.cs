namespace Hearthwick.Platform;

/// <summary>
/// The player's settings, kept in the preference store and applied to the game at once: music
/// and sound volume (0 to 100), the master mute and fullscreen. The game applies them when it
/// starts, so they hold from the first frame of every run.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string MuteAllKey = "MuteAll";
    public const string FullscreenKey = "Fullscreen";

    /// <summary>A volume never set is full.</summary>
    public const int FullVolume = 100;

    /// <summary>Every key these settings use.</summary>
    public static IReadOnlyList<string> Keys { get; } = [MusicVolumeKey, SoundVolumeKey, MuteAllKey, FullscreenKey];

    public static int MusicVolume(Game game) => Volume(game, MusicVolumeKey);

    public static int SoundVolume(Game game) => Volume(game, SoundVolumeKey);

    public static bool MuteAll(Game game) => game.Prefs.GetInt(MuteAllKey, 0) != 0;

    public static bool Fullscreen(Game game) => game.Prefs.GetInt(FullscreenKey, 0) != 0;

    /// <summary>Reads every setting from the store into the sound and the screen.</summary>
    public static void Apply(Game game)
    {
        game.Audio.MusicVolume = MusicVolume(game) / 100f;
        game.Audio.EffectsVolume = SoundVolume(game) / 100f;
        game.Audio.MuteAll = MuteAll(game);
        if (Fullscreen(game))
            game.Screen.Fullscreen = true;
    }

    public static void SetMusicVolume(Game game, int volume) => Store(game, MusicVolumeKey, Math.Clamp(volume, 0, FullVolume));

    public static void SetSoundVolume(Game game, int volume) => Store(game, SoundVolumeKey, Math.Clamp(volume, 0, FullVolume));

    public static void SetMuteAll(Game game, bool mute) => Store(game, MuteAllKey, mute ? 1 : 0);

    public static void SetFullscreen(Game game, bool fullscreen)
    {
        game.Prefs.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        game.Screen.Fullscreen = fullscreen;
    }

    private static int Volume(Game game, string key) => Math.Clamp(game.Prefs.GetInt(key, FullVolume), 0, FullVolume);

    private static void Store(Game game, string key, int value)
    {
        game.Prefs.SetInt(key, value);
        Apply(game);
    }
}
