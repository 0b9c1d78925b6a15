namespace Hearthwick.Platform;

/// <summary>The running game's global audio switches, as the game's components write them.</summary>
public static class AudioListener
{
    /// <summary>Pauses or resumes every sound of the game stepping on this thread.</summary>
    public static bool Pause
    {
        get => Game.Current.Audio.Pause;
        set => Game.Current.Audio.Pause = value;
    }

    public static float Volume
    {
        get => Game.Current.Audio.MasterVolume;
        set => Game.Current.Audio.MasterVolume = value;
    }
}
