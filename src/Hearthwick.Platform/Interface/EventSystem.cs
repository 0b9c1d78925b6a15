using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// Delivers the pointer to the scene once a frame, after physics and before start steps. What is
/// under the pointer is the topmost interface element that takes the pointer, else the nearest
/// collider on the main camera's ray; while a panel is open, only what is inside the top one.
/// Each event goes to the first object, from the one under the
/// pointer up through its ancestors, that has a live handler for it.
///
/// A press goes to the object under the pointer; its release and the end of its drag go to the same
/// object wherever the pointer is then; a click needs the release over the pressed object. An
/// interface drag begins once the held pointer has moved <see cref="DragThreshold"/> pixels and
/// moves in every frame the pointer moves; a collider drag begins at the press and moves in every
/// held frame after it, whether the pointer moves or not.
/// </summary>
public sealed class EventSystem
{
    private readonly PointerEvent pointer = new();
    private SceneObject? hoverHandler;
    private SceneObject? downHandler;
    private SceneObject? clickHandler;
    private SceneObject? dragHandler;
    private bool pressOnCollider;
    private bool clickEligible;

    internal EventSystem(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>Pixels the held pointer moves before an interface element's drag begins.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>
    /// Layout pixels (reference units) a press may travel before its release and still be a tap;
    /// one that travels farther is a drag across the world (a look-around).
    /// </summary>
    public const float TapSlop = 8f;

    /// <summary>Whether the current (or last) press began over an interface element: such a press never reaches the world.</summary>
    public bool PressBeganOverInterface { get; private set; }

    /// <summary>The farthest the current (or last) press has travelled from where it went down, screen pixels.</summary>
    public float PressTravel { get; private set; }

    /// <summary>Whether the current (or last) press has travelled past <see cref="TapSlop"/>: a drag, not a tap.</summary>
    public bool PressIsDrag => PressTravel >= TapSlop * Scene.Interface.Scale;

    /// <summary>Whether the pointer is over an interface element that takes it (so the world below should ignore it).</summary>
    public bool IsPointerOverInterface { get; private set; }

    /// <summary>What is under the pointer this frame: an interface element or a collider's object.</summary>
    public SceneObject? CurrentTarget { get; private set; }

    /// <summary>The collider hit under the pointer this frame, when no interface element is over it.</summary>
    public RaycastHit? CurrentWorldHit { get; private set; }

    /// <summary>The object that took the current press, while the pointer is held.</summary>
    public SceneObject? Pressed => pointer.Pressed;

    /// <summary>The object being dragged, while a drag is on.</summary>
    public SceneObject? Dragged => pointer.IsDragging ? dragHandler : null;

    internal void Process()
    {
        var input = Scene.Game.Input;
        var position = input.PointerPosition;
        Scene.Interface.Refresh();
        FindTarget(position);
        Scene.Gui.SetPointer(new Vector2(position.X, Scene.Game.Screen.Height - position.Y), input.PointerPressed, input.PointerHeld, input.PointerReleased);

        pointer.Position = position;
        pointer.Delta = input.PointerDelta;
        pointer.Target = CurrentTarget;
        pointer.IsOverInterface = IsPointerOverInterface;
        pointer.WorldHit = CurrentWorldHit;

        UpdateHover();
        TrackPress(input, position);
        if (input.PointerPressed)
            Press(position);
        else if (input.PointerHeld)
            Hold(position, input.PointerDelta);
        if (input.PointerReleased)
            Release();
    }

    private void TrackPress(InputState input, Vector2 position)
    {
        if (input.PointerPressed)
        {
            PressBeganOverInterface = IsPointerOverInterface;
            PressTravel = 0f;
            return;
        }

        if (input.PointerHeld || input.PointerReleased)
            PressTravel = MathF.Max(PressTravel, Vector2.Distance(position, pointer.PressPosition));
    }

    private void FindTarget(Vector2 position)
    {
        CurrentWorldHit = null;
        pointer.Camera = null;
        CurrentTarget = InterfaceHitTest.Topmost(Scene, position);
        // An open panel holds the pointer wherever it is: the world under it gets none.
        IsPointerOverInterface = CurrentTarget is not null || Scene.Panels.Top is not null;
        if (IsPointerOverInterface)
            return;
        var camera = Scene.MainCamera;
        if (camera is null || !camera.PixelRect.Contains(position))
            return;
        pointer.Camera = camera;
        if (Scene.Physics.Raycast(camera.ScreenPointToRay(position), out var hit, camera.FarClip, LayerMask.Everything))
        {
            CurrentWorldHit = hit;
            CurrentTarget = hit.Object;
        }
    }

    private void UpdateHover()
    {
        var next = CurrentTarget;
        while (next is not null && !Has<IPointerEnterHandler>(next) && !Has<IPointerExitHandler>(next))
            next = next.Parent;
        if (next == hoverHandler)
            return;
        if (IsAlive(hoverHandler))
            Deliver<IPointerExitHandler>(hoverHandler!, static (h, e) => h.OnPointerExit(e));
        hoverHandler = next;
        if (next is not null)
            Deliver<IPointerEnterHandler>(next, static (h, e) => h.OnPointerEnter(e));
    }

    private void Press(Vector2 position)
    {
        var target = CurrentTarget;
        pressOnCollider = target is not null && !IsPointerOverInterface;
        downHandler = HandlerOf<IPointerDownHandler>(target);
        clickHandler = HandlerOf<IPointerClickHandler>(target);
        dragHandler = target;
        while (dragHandler is not null && !Has<IDragHandler>(dragHandler) && !Has<IBeginDragHandler>(dragHandler) && !Has<IEndDragHandler>(dragHandler))
            dragHandler = dragHandler.Parent;
        clickEligible = clickHandler is not null;

        pointer.PressPosition = position;
        pointer.Pressed = downHandler ?? clickHandler;
        pointer.IsDragging = false;
        pointer.Dragged = null;
        if (downHandler is not null)
            Deliver<IPointerDownHandler>(downHandler, static (h, e) => h.OnPointerDown(e));
        if (pressOnCollider && IsAlive(dragHandler))
            BeginDrag();
    }

    private void Hold(Vector2 position, Vector2 delta)
    {
        if (!IsAlive(dragHandler))
            return;
        if (!pointer.IsDragging)
        {
            if (pressOnCollider || Vector2.DistanceSquared(position, pointer.PressPosition) < DragThreshold * DragThreshold)
                return;
            BeginDrag();
        }

        if (pressOnCollider || delta != Vector2.Zero)
            Deliver<IDragHandler>(dragHandler!, static (h, e) => h.OnDrag(e));
    }

    private void Release()
    {
        if (downHandler is not null && IsAlive(downHandler))
            Deliver<IPointerUpHandler>(downHandler, static (h, e) => h.OnPointerUp(e));
        if (clickEligible && IsAlive(clickHandler) && HandlerOf<IPointerClickHandler>(CurrentTarget) == clickHandler)
            Deliver<IPointerClickHandler>(clickHandler!, static (h, e) => h.OnPointerClick(e));
        if (pointer.IsDragging && IsAlive(dragHandler))
            Deliver<IEndDragHandler>(dragHandler!, static (h, e) => h.OnEndDrag(e));

        downHandler = null;
        clickHandler = null;
        dragHandler = null;
        pointer.Pressed = null;
        pointer.Dragged = null;
        pointer.IsDragging = false;
    }

    private void BeginDrag()
    {
        pointer.IsDragging = true;
        pointer.Dragged = dragHandler;
        // A drag of something else than the click's object (a panel dragged from its button) is no click.
        if (dragHandler != clickHandler)
            clickEligible = false;
        Deliver<IBeginDragHandler>(dragHandler!, static (h, e) => h.OnBeginDrag(e));
    }

    private static bool IsAlive(SceneObject? target) => target is { IsDestroyed: false, ActiveInHierarchy: true };

    private static SceneObject? HandlerOf<T>(SceneObject? start)
        where T : class
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            if (Has<T>(o))
                return o;
        }

        return null;
    }

    private static bool Has<T>(SceneObject target)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsLive)
                return true;
        }

        return false;
    }

    private void Deliver<T>(SceneObject target, Action<T, PointerEvent> call)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsLive)
                call(handler, pointer);
        }
    }
}
