namespace Hearthwick.Platform;

/// <summary>
/// A pressable interface element. A click (press and release over it) runs <see cref="OnClick"/>
/// while it is interactable; its look (normal, pressed, disabled) tints its image.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool focused;

    /// <summary>The actions run by a click, in order.</summary>
    public GameEvent OnClick { get; set; } = new();

    /// <summary>When false the button ignores the pointer and shows its disabled look.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value)
                IsPressed = false;
            RefreshLook();
        }
    }

    /// <summary>The graphic that shows the look; the image (else the first graphic) of the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down by the pointer right now (the pressed look).</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The pointer is over the button.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Interactable, and no enclosing group locks it.</summary>
    public bool IsInteractable => interactable && CanvasGroup.AllowsInteraction(Owner);

    /// <summary>Tint of the button while the keys or a gamepad have it in focus.</summary>
    public Color FocusedColor { get; set; } = new(0.82f, 0.9f, 1f);

    /// <summary>True while the keys or a gamepad have the button in focus (Enter presses it).</summary>
    public bool IsFocused
    {
        get => focused;
        set
        {
            focused = value;
            RefreshLook();
        }
    }

    /// <summary>
    /// Runs the click as the pointer would, if the button is live and interactable and no open panel
    /// covers it (a key that presses it, a focus, reach it only as far as a tap could).
    /// </summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable && Scene.Panels.Reaches(Owner))
            OnClick.Invoke();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        RefreshLook();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        IsPressed = false;
        RefreshLook();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected override void OnEnable() => RefreshLook();

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        RefreshLook();
    }

    private void RefreshLook()
    {
        var graphic = TargetGraphic ?? (Graphic?)GetComponent<Image>() ?? GetComponent<Graphic>();
        if (graphic is null)
            return;
        graphic.Tint = !interactable ? DisabledColor : IsPressed ? PressedColor : focused ? FocusedColor : NormalColor;
    }
}
