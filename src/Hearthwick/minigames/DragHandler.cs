using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A loose jigsaw piece on the overlay canvas: it follows the pointer while dragged and, dropped
/// close enough to its own place, snaps there, lights the place's part of the picture and counts
/// one placement; dropped anywhere else it goes back to where the drag began. A piece in the hand
/// when the board is hidden (the back key pauses mid-drag) goes back too, as if dropped there.
/// </summary>
public sealed class DragHandler : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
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
    private SceneObject? tempManager;

    protected override void OnStart()
    {
        tempManager = Find("JigsawManager");
        if (tempManager is null)
            Log($"'{Name}' finds no object named 'JigsawManager'; its drops count nothing.");
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        startPosition = Transform.Position;
        inHand = true;
        Manager?.ObjectSelectd();
    }

    public void OnDrag(PointerEvent pointer) => Transform.Position = new Vector3(pointer.Position, 0f);

    public void OnEndDrag(PointerEvent pointer)
    {
        inHand = false;
        var manager = Manager;
        if (manager is not null)
            manager.timeTillSelected = 0f;
        if (!IsOnItsPlace())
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
        inHand = false;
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
