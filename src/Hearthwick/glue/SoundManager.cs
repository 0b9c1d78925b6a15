using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The scene's shared player of short sounds: the coin pick-up and the race's result. Each scene
/// that needs it holds one; it registers itself when it is created, once the previous scene's
/// player is gone, and a second one in the same scene removes its own object.
/// </summary>
public sealed class SoundManager : Component
{
    private static readonly ClassSlot<SoundManager?> Registered = new();

    /// <summary>Plays the sounds of <see cref="PlayOneShotSound"/>.</summary>
    public AudioSource source1 = null!;

    /// <summary>Plays the sounds of <see cref="PlayCoinsPickUp"/>.</summary>
    public AudioSource source2 = null!;

    public AudioClip? coinsPickupSound;
    public AudioClip? levelFailSound;
    public AudioClip? firstPositionSound;
    public AudioClip? buttonPressed;

    /// <summary>The registered player of the loaded scene, or null.</summary>
#pragma warning disable IDE1006, CA1707 // the sound player has always been reached under this name
    public static SoundManager? instance => Registered.Value is { IsDestroyed: false } live ? live : null;
#pragma warning restore IDE1006, CA1707

    protected override void OnCreate()
    {
        if (instance is null)
            Registered.Value = this;
        else if (instance != this)
            Destroy(Owner);
    }

    public void PlayOneShotSound(AudioClip? clip) => source1.PlayOneShot(clip);

    public void PlayCoinsPickUp(AudioClip? clip) => source2.PlayOneShot(clip);
}
