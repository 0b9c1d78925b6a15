namespace Hearthwick.Platform;

/// <summary>
/// The player's settings, kept in the preference store and applied to the game at once: music
/// and sound volume (0 to 100), the master mute, fullscreen, the text size, hold-free play, less
/// motion, the picture's size and the walking and driving keys. The game applies them when it starts, so they hold
/// from the first frame of every run.
/// </summary>
public static class PlayerSettings
{
    public const string MusicVolumeKey = "MusicVolume";
    public const string SoundVolumeKey = "SoundVolume";
    public const string MuteAllKey = "MuteAll";
    public const string FullscreenKey = "Fullscreen";
    public const string TextSizeKey = "TextSize";
    public const string HoldFreeKey = "HoldFree";
    public const string LessMotionKey = "LessMotion";
    public const string PictureScaleKey = "PictureScale";

    /// <summary>A volume never set is full.</summary>
    public const int FullVolume = 100;

    /// <summary>The text sizes the player can choose, per cent of the designed size, smallest first.</summary>
    public static IReadOnlyList<int> TextSizes { get; } = [100, 125, 150];

    /// <summary>The picture sizes the player can choose, per cent of the window; 0 is automatic (full size on a graphics card, fewer pixels without one).</summary>
    public static IReadOnlyList<int> PictureScales { get; } = [0, 100, 75, 50];

    /// <summary>Every key these settings use.</summary>
    public static IReadOnlyList<string> Keys { get; } =
        [MusicVolumeKey, SoundVolumeKey, MuteAllKey, FullscreenKey, TextSizeKey, HoldFreeKey, LessMotionKey, PictureScaleKey, .. KeyBindings.Actions.Select(BindingKey)];

    public static int MusicVolume(Game game) => Volume(game, MusicVolumeKey);

    public static int SoundVolume(Game game) => Volume(game, SoundVolumeKey);

    public static bool MuteAll(Game game) => game.Prefs.GetInt(MuteAllKey, 0) != 0;

    public static bool Fullscreen(Game game) => game.Prefs.GetInt(FullscreenKey, 0) != 0;

    /// <summary>The text size in per cent; a stored size that is not one of <see cref="TextSizes"/> reads as 100.</summary>
    public static int TextSize(Game game)
    {
        var size = game.Prefs.GetInt(TextSizeKey, TextSizes[0]);
        return TextSizes.Contains(size) ? size : TextSizes[0];
    }

    /// <summary>The picture size in per cent, 0 for automatic; a stored size that is not one of <see cref="PictureScales"/> reads as automatic.</summary>
    public static int PictureScale(Game game)
    {
        var scale = game.Prefs.GetInt(PictureScaleKey, 0);
        return PictureScales.Contains(scale) ? scale : 0;
    }

    public static bool HoldFree(Game game) => game.Prefs.GetInt(HoldFreeKey, 0) != 0;

    public static bool LessMotion(Game game) => game.Prefs.GetInt(LessMotionKey, 0) != 0;

    /// <summary>The store key of an action's key: "Key" and the action's name, such as "KeyWalkForward".</summary>
    public static string BindingKey(InputAction action) => "Key" + action;

    /// <summary>Reads every setting from the store into the sound, the screen, the comfort choices and the keys.</summary>
    public static void Apply(Game game)
    {
        game.Audio.MusicVolume = MusicVolume(game) / 100f;
        game.Audio.EffectsVolume = SoundVolume(game) / 100f;
        game.Audio.MuteAll = MuteAll(game);
        if (Fullscreen(game))
            game.Screen.Fullscreen = true;
        game.Comfort.TextScale = TextSize(game) / 100f;
        game.Comfort.HoldFree = HoldFree(game);
        game.Comfort.LessMotion = LessMotion(game);
        game.Screen.PictureScale = PictureScale(game);
        ApplyKeys(game);
    }

    public static void SetMusicVolume(Game game, int volume) => Store(game, MusicVolumeKey, Math.Clamp(volume, 0, FullVolume));

    public static void SetSoundVolume(Game game, int volume) => Store(game, SoundVolumeKey, Math.Clamp(volume, 0, FullVolume));

    public static void SetMuteAll(Game game, bool mute) => Store(game, MuteAllKey, mute ? 1 : 0);

    public static void SetFullscreen(Game game, bool fullscreen)
    {
        game.Prefs.SetInt(FullscreenKey, fullscreen ? 1 : 0);
        game.Screen.Fullscreen = fullscreen;
    }

    /// <summary>Sets the text size, per cent; a size that is not one of <see cref="TextSizes"/> is refused.</summary>
    public static void SetTextSize(Game game, int percent)
    {
        if (!TextSizes.Contains(percent))
            throw new ArgumentOutOfRangeException(nameof(percent), percent, $"The text sizes are {string.Join(", ", TextSizes)} per cent.");
        Store(game, TextSizeKey, percent);
    }

    /// <summary>Sets the picture size, per cent (0 automatic); a size that is not one of <see cref="PictureScales"/> is refused.</summary>
    public static void SetPictureScale(Game game, int percent)
    {
        if (!PictureScales.Contains(percent))
            throw new ArgumentOutOfRangeException(nameof(percent), percent, $"The picture sizes are {string.Join(", ", PictureScales)} per cent (0 is automatic).");
        Store(game, PictureScaleKey, percent);
    }

    public static void SetHoldFree(Game game, bool on) => Store(game, HoldFreeKey, on ? 1 : 0);

    public static void SetLessMotion(Game game, bool on) => Store(game, LessMotionKey, on ? 1 : 0);

    /// <summary>Gives an action a key (an action of the same kind that had it takes the old one) and keeps every key.</summary>
    public static void SetKey(Game game, InputAction action, Key key)
    {
        game.Input.Bindings.Bind(action, key);
        StoreKeys(game);
    }

    /// <summary>Every walking and driving key back on its default, kept so.</summary>
    public static void ResetKeys(Game game)
    {
        game.Input.Bindings.Reset();
        using (PreferenceBatch.Begin(game.Prefs))
        {
            foreach (var action in KeyBindings.Actions)
                game.Prefs.DeleteKey(BindingKey(action));
        }
    }

    private static void StoreKeys(Game game)
    {
        var bindings = game.Input.Bindings;
        using (PreferenceBatch.Begin(game.Prefs))
        {
            foreach (var action in KeyBindings.Actions)
                game.Prefs.SetString(BindingKey(action), bindings[action].ToString());
        }
    }

    /// <summary>The stored keys, in action order; a name that is no key the game can bind keeps the default and says so.</summary>
    private static void ApplyKeys(Game game)
    {
        var bindings = game.Input.Bindings;
        bindings.Reset();
        foreach (var action in KeyBindings.Actions)
        {
            var name = BindingKey(action);
            if (!game.Prefs.HasKey(name))
                continue;
            var stored = game.Prefs.GetString(name, "");
            if (Enum.TryParse<Key>(stored, ignoreCase: false, out var key) && Enum.IsDefined(key) && KeyBindings.CanBind(key) && !stored.All(char.IsAsciiDigit))
                bindings.Bind(action, key);
            else
                game.Log.Write($"The key setting {name} = '{LogText.Shorten(stored)}' is no key the game can use; {bindings[action]} does it.");
        }
    }

    private static int Volume(Game game, string key) => Math.Clamp(game.Prefs.GetInt(key, FullVolume), 0, FullVolume);

    private static void Store(Game game, string key, int value)
    {
        game.Prefs.SetInt(key, value);
        Apply(game);
    }
}
