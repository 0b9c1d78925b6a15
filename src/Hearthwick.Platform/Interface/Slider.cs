using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the element from
/// left to right. Its fill image and handle follow the value; a change made while the slider is
/// live raises <see cref="OnValueChanged"/>.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Value = this.value;
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>An image whose fill amount shows the value (a bar), if any.</summary>
    public Image? FillImage { get; set; }

    /// <summary>A child element moved along the slider to the value (its x anchors), if any.</summary>
    public RectTransform? Handle { get; set; }

    public GameEvent<float> OnValueChanged { get; set; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 between the minimum and the maximum.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Sets the value and its look without raising the event (a settings screen showing a stored value).</summary>
    public void SetValueWithoutNotify(float next) => Set(next, notify: false);

    public void OnPointerDown(PointerEvent pointer) => Follow(pointer.Position);

    public void OnBeginDrag(PointerEvent pointer) => Follow(pointer.Position);

    public void OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    protected override void OnEnable() => RefreshLook();

    private void Follow(Vector2 screenPoint)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(Owner) || Owner.Rect is not { } rect)
            return;
        var area = rect.ScreenRect;
        if (area.Width <= 0f)
            return;
        NormalizedValue = (screenPoint.X - area.X) / area.Width;
    }

    private void Set(float next, bool notify)
    {
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        next = float.IsNaN(next) ? low : Math.Clamp(next, low, high);
        if (WholeNumbers)
            next = MathF.Round(next);
        if (next == value)
            return;
        value = next;
        RefreshLook();
        // Setup and template copies fill values in before the slider runs; only live changes are news.
        if (notify && IsActiveAndEnabled)
            OnValueChanged.Invoke(value);
    }

    private void RefreshLook()
    {
        var normalized = NormalizedValue;
        if (FillImage is not null)
            FillImage.FillAmount = normalized;
        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(normalized, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(normalized, Handle.AnchorMax.Y);
        }
    }
}
