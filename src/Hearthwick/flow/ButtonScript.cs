/*
 * Plays one clip per click through an AudioSource looked up at start.
 */
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>The click sound of interface buttons.</summary>
public sealed class ButtonScript : Component
{
    public AudioClip? clip;

    private AudioSource? audio;

    protected override void OnStart() => audio = GetComponent<AudioSource>();

    /// <summary>
    /// Throws if called before OnStart has found the source.
    /// </summary>
    public void Click() => audio!.PlayOneShot(clip!);
}
