using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The scene's sound switch: Mute silences every sound of the scene except the click and the
/// outcome sounds; Unmute brings every active sound back. Its object's child 0 holds the click's
/// source and child 1 the music's.
/// </summary>
public sealed class SoundController : Component
{
    /// <summary>The sources found by the last mute or unmute.</summary>
    public AudioSource[] temp = [];

    public AudioSource faild = null!;
    public AudioSource complete = null!;
    public AudioClip? FailedClip;
    public AudioClip? CompleteClip;

    private AudioSource backGroundSound = null!;
    private AudioSource Button = null!;

    protected override void OnStart()
    {
        faild.Clip = FailedClip;
        complete.Clip = CompleteClip;
        backGroundSound = Transform.GetChild(1).Owner.GetComponent<AudioSource>()!;
        Button = Transform.GetChild(0).Owner.GetComponent<AudioSource>()!;
    }

    public void StopSound()
    {
        backGroundSound.Mute = true;
        temp = FindObjectsOfType<AudioSource>();
        foreach (var source in temp)
            source.Mute = true;
        Button.Mute = false;
        faild.Mute = false;
        complete.Mute = false;
    }

    public void ResumeSound()
    {
        backGroundSound.Mute = false;
        temp = FindObjectsOfType<AudioSource>();
        foreach (var source in temp)
            source.Mute = false;
    }

    /// <summary>Back to normal speed, after a message that froze the game.</summary>
    public void Startplay() => Time.Scale = 1f;
}
