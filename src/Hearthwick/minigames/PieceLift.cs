using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The feel of a jigsaw piece in the hand: it swells a little with a click when picked up, rides
/// over the other pieces while carried, and settles with a soft whoosh when it goes back. A piece that snaps into place is hidden by then,
/// and its place answers instead (<see cref="PlaceGlow"/>).
/// </summary>
public sealed class PieceLift : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>How much larger a held piece looks.</summary>
    public float liftScale = 1.08f;

    public AudioSource sounds = null!;

    public AudioClip? pickUp;

    public AudioClip? putBack;

    public void OnBeginDrag(PointerEvent pointer) => Lift();

    public void OnEndDrag(PointerEvent pointer) => Settle();

    /// <summary>Picked up, by a drag or a tap.</summary>
    public void Lift()
    {
        Transform.LocalScale = new Vector3(liftScale, liftScale, 1f);
        Owner.Rect!.DrawsOnTop = true;
        sounds.PlayOneShot(pickUp);
    }

    /// <summary>Put down where it lies, with the whoosh.</summary>
    public void Settle()
    {
        SetDown();
        sounds.PlayOneShot(putBack);
    }

    // A piece that snaps into place is hidden before its end of drag reaches this component.
    protected override void OnDisable() => SetDown();

    private void SetDown()
    {
        Transform.LocalScale = Vector3.One;
        Owner.Rect!.DrawsOnTop = false;
    }
}
