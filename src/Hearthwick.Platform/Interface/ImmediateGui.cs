using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The immediate labels of the interface drawing pass. Components call it from their interface
/// step; what they draw is recorded for the renderer (and tests) in <see cref="Labels"/>, which
/// starts empty at each pass. Coordinates are interface drawing space: pixels, origin at the
/// top-left of the window, y down. Inside <see cref="BeginArea"/> the layout forms stack down the area.
/// </summary>
public sealed class ImmediateGui
{
    private const int MaxAreaDepth = 8;
    private const float LineSpacing = 4f;

    private readonly List<GuiLabel> labels = new(32);
    private readonly Rect[] areas = new Rect[MaxAreaDepth];
    private readonly float[] cursors = new float[MaxAreaDepth];
    private int areaDepth;
    private float rootCursor;

    /// <summary>Used when a call names no style.</summary>
    public GuiStyle DefaultStyle { get; } = new();

    public IReadOnlyList<GuiLabel> Labels => labels;

    /// <summary>The pointer in interface drawing space (y down from the top of the window).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerReleased { get; private set; }

    public void Label(Rect rect, string text, GuiStyle? style = null) => Record(rect, text, style, GuiElementKind.Label);

    public void Box(Rect rect, string text, GuiStyle? style = null) => Record(rect, text, style, GuiElementKind.Box);

    /// <summary>Draws a button; true in the frame the pointer is released over it.</summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        Record(rect, text, style, GuiElementKind.Button);
        return PointerReleased && labels[^1].Rect.Contains(PointerPosition);
    }

    /// <summary>The next line of the current area (or of the whole window when no area is open).</summary>
    public void Label(string text, GuiStyle? style = null)
    {
        var chosen = style ?? DefaultStyle;
        var height = (chosen.FontSize * 1.25f) + LineSpacing;
        var area = areaDepth > 0 ? areas[areaDepth - 1] : new Rect(0f, 0f, float.MaxValue, float.MaxValue);
        ref var cursor = ref areaDepth > 0 ? ref cursors[areaDepth - 1] : ref rootCursor;
        Add(new Rect(area.X, area.Y + cursor, area.Width, height - LineSpacing), text, chosen, GuiElementKind.Label);
        cursor += height;
    }

    /// <summary>Opens a layout area; the layout forms stack inside it until <see cref="EndArea"/>.</summary>
    public void BeginArea(Rect rect)
    {
        if (areaDepth == MaxAreaDepth)
            throw new InvalidOperationException($"Layout areas nest at most {MaxAreaDepth} deep; an EndArea is missing.");
        var offset = areaDepth > 0 ? areas[areaDepth - 1].Min : Vector2.Zero;
        areas[areaDepth] = rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };
        cursors[areaDepth] = 0f;
        areaDepth++;
    }

    public void EndArea()
    {
        if (areaDepth == 0)
            throw new InvalidOperationException("EndArea without a BeginArea.");
        areaDepth--;
    }

    internal void BeginPass()
    {
        labels.Clear();
        areaDepth = 0;
        rootCursor = 0f;
    }

    internal void SetPointer(Vector2 interfacePosition, bool pressed, bool held, bool released)
    {
        PointerPosition = interfacePosition;
        PointerPressed = pressed;
        PointerHeld = held;
        PointerReleased = released;
    }

    /// <summary>Records an element placed by the caller: inside an area its rectangle is relative to the area.</summary>
    private void Record(Rect rect, string text, GuiStyle? style, GuiElementKind kind)
    {
        if (areaDepth > 0)
            rect = rect with { X = rect.X + areas[areaDepth - 1].X, Y = rect.Y + areas[areaDepth - 1].Y };
        Add(rect, text, style, kind);
    }

    private void Add(Rect rect, string text, GuiStyle? style, GuiElementKind kind) =>
        labels.Add(new GuiLabel(rect, text ?? "", style ?? DefaultStyle, kind));
}
