using System.Collections;
using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A place's part of the picture as it lights up: it pops in slightly large and settles, with a
/// chime, the moment its piece is dropped in.
/// </summary>
public sealed class PlaceGlow : Component
{
    /// <summary>Size the picture pops in at, before it settles to its own.</summary>
    public float popScale = 1.15f;

    /// <summary>Seconds the pop takes to settle.</summary>
    public float settleSeconds = 0.35f;

    public AudioSource sounds = null!;

    public AudioClip? chime;

    protected override void OnEnable()
    {
        sounds.PlayOneShot(chime);
        StartRoutine(Settle());
    }

    private IEnumerator Settle()
    {
        for (var t = 0f; t < settleSeconds; t += Time.Delta)
        {
            var s = popScale + ((1f - popScale) * (t / settleSeconds));
            Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }

        Transform.LocalScale = Vector3.One;
    }
}
