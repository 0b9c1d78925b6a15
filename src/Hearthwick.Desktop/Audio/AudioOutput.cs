using Hearthwick.Platform;
using Raylib_cs;

namespace Hearthwick.Desktop;

/// <summary>
/// The sound device. Without one the game runs silent: it says so once in the log and every
/// later call does nothing.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    private readonly GameLog log;
    private bool ready;

    public AudioOutput(GameLog log, bool mute)
    {
        this.log = log;
        Muted = mute;
    }

    public bool Ready => ready;

    public bool Muted { get; set; }

    public void Open()
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            log.Write("No sound device was found; the game runs silent.");
    }

    /// <summary>Brings what is playing in line with the scene's audio sources.</summary>
    public void Sync(Scene scene)
    {
        if (!ready)
            return;
        Raylib.SetMasterVolume(Muted ? 0f : 1f);
    }

    public void Dispose()
    {
        if (ready)
            Raylib.CloseAudioDevice();
        ready = false;
    }
}
