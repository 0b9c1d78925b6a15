using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A loose jigsaw piece on the overlay canvas: it follows the pointer while dragged and, dropped
/// close enough to its own place, snaps there, lights the place's part of the picture and counts
/// one placement; dropped anywhere else it goes back to where the drag began. A piece in the hand
/// when the board is hidden (the back key pauses mid-drag) goes back too, as if dropped there. In
/// hold-free play a tap picks the piece up and the next tap puts it down where it falls, as the end
/// of a drag there would.
/// </summary>
public sealed class DragHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    /// <summary>
    /// How near its place a dropped piece must be, layout units of the 1280 x 720 canvas; scaled to
    /// the window when used, so a bigger window gives the same game.
    /// </summary>
    public float placementError;

    /// <summary>The piece's place; its child named "Image" is its part of the picture, inactive until the piece is in.</summary>
    public SceneObject destination = null!;

    private Vector3 startPosition;
    private bool isCompleted;
    private bool inHand;
    private bool carried;
    private long pickedAt;
    private bool pressOnButton;
    private SceneObject? tempManager;

    protected override void OnStart()
    {
        tempManager = Find("JigsawManager");
        if (tempManager is null)
            Log($"'{Name}' finds no object named 'JigsawManager'; its drops count nothing.");
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // A piece carried by a tap and then dragged on keeps the place it was picked up from.
        if (carried)
        {
            carried = false;
            return;
        }

        startPosition = Transform.Position;
        inHand = true;
        Manager?.ObjectSelectd();
    }

    public void OnDrag(PointerEvent pointer) => Transform.Position = new Vector3(pointer.Position, 0f);

    public void OnEndDrag(PointerEvent pointer) => Drop();

    /// <summary>Hold-free, a tap picks the piece up; a click at the end of a drag is no tap.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Game.Comfort.HoldFree || inHand || Scene.Events.PressIsDrag || Time.Scale == 0f)
            return;
        startPosition = Transform.Position;
        inHand = carried = true;
        pickedAt = Time.FrameCount;
        Manager?.ObjectSelectd();
        GetComponent<PieceLift>()?.Lift();
    }

    protected override void OnUpdate()
    {
        if (!carried || Time.Scale == 0f)
            return;
        if (Input.PointerPressed)
            pressOnButton = Scene.Events.Pressed?.GetComponent<Button>() is not null;
        Transform.Position = new Vector3(Input.PointerPosition, 0f);
        // The next tap puts the piece down, unless it was on a button (the sound switch, Help).
        if (!Input.PointerReleased || Time.FrameCount == pickedAt || pressOnButton)
            return;
        carried = false;
        Drop();
        GetComponent<PieceLift>()?.Settle();
    }

    private void Drop()
    {
        inHand = false;
        var manager = Manager;
        if (manager is not null)
            manager.timeTillSelected = 0f;
        // A piece still in the hand when the level is decided counts for nothing and goes back.
        if (!IsOnItsPlace() || DecidedLevel.IsHeld(Scene))
        {
            Transform.Position = startPosition;
            return;
        }

        if (!isCompleted)
        {
            destination.Transform.Find("Image")?.Owner.SetActive(true);
            Owner.SetActive(false);
            manager?.IncrementScore();
            isCompleted = true;
        }

        Transform.Position = destination.Transform.Position;
    }

    protected override void OnDisable()
    {
        if (!inHand)
            return;
        // The event system delivers no end of drag to a hidden piece.
        inHand = carried = false;
        Transform.Position = startPosition;
        if (Manager is { } manager)
            manager.timeTillSelected = 0f;
    }

    /// <summary>Whether the piece lies strictly within the tolerance of its own place, measured piece to place.</summary>
    private bool IsOnItsPlace()
    {
        var piece = Transform.Position;
        var place = destination.Transform.Position;
        var distance = Vector2.Distance(new Vector2(piece.X, piece.Y), new Vector2(place.X, place.Y));
        return distance < placementError * Scene.Interface.Scale;
    }

    private JigsawManager? Manager => tempManager?.GetComponent<JigsawManager>();
}
