using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>
/// The layout of an interface element on the scene's canvas, in reference units of a 1280 x 720
/// canvas that is scaled to the screen (see <see cref="InterfaceCanvas"/>). The anchors mark
/// points of the parent's rectangle (0..1 from its bottom-left corner); the element's rectangle
/// spans between them grown by <see cref="SizeDelta"/>, and its pivot sits at the anchors' pivot
/// point moved by <see cref="AnchoredPosition"/>. An element without an interface parent is laid
/// out against the whole screen.
///
/// The world <see cref="Transform.Position"/> of an element is the screen pixel of its pivot
/// (origin bottom-left, y up), so pointer positions and element positions compare directly;
/// setting it (or <see cref="LocalPosition"/>) moves the element by changing its anchored position.
/// Reparenting keeps the element's anchored layout rather than its pixel position.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 anchorMin = Anchors.Center;
    private Vector2 anchorMax = Anchors.Center;
    private Vector2 pivot = Anchors.Center;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 anchoredPosition;
    private float localZ;

    // The layout is pulled on demand and kept until the element, its parent's layout or the canvas changes.
    private InterfaceCanvas? canvas;
    private bool layoutValid;
    private int layoutCanvasVersion = -1;
    private RectTransform? layoutParent;
    private int layoutParentSerial = -1;
    private int layoutSerial;
    private Vector2 rectMin;
    private Vector2 rectSize;
    private Vector2 pivotPoint;

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the element's own rectangle that its position names, 0..1 from its bottom-left corner.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>Size beyond the span between the anchors, reference units (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>
    /// Drawn after every other element of the canvas, with its children, and so the first to take the
    /// pointer: an element picked up and carried over the others, whatever its place among its siblings.
    /// </summary>
    public bool DrawsOnTop { get; set; }

    /// <summary>Offset of the pivot from the anchors' pivot point, reference units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>The pivot relative to the parent's pivot, in screen pixels; z is kept as given.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            EnsureLayout();
            var parentPivot = layoutParent?.pivotPoint ?? Vector2.Zero;
            var offset = (pivotPoint - parentPivot) * canvas!.Scale;
            return new Vector3(offset, localZ);
        }
        set
        {
            EnsureLayout();
            var parentPivot = layoutParent?.pivotPoint ?? Vector2.Zero;
            var wanted = parentPivot + (new Vector2(value.X, value.Y) / canvas!.Scale);
            anchoredPosition += wanted - pivotPoint;
            localZ = value.Z;
            Relayout();
        }
    }

    /// <summary>The laid-out rectangle in reference units, bottom-left origin on the canvas.</summary>
    public Rect ReferenceRect
    {
        get
        {
            EnsureLayout();
            return new Rect(rectMin.X, rectMin.Y, rectSize.X, rectSize.Y);
        }
    }

    /// <summary>Laid-out width, reference units.</summary>
    public float Width => ReferenceRect.Width;

    /// <summary>Laid-out height, reference units.</summary>
    public float Height => ReferenceRect.Height;

    /// <summary>
    /// The element's rectangle in screen pixels (origin bottom-left, y up), after the scale and
    /// rotation of the element and its ancestors (the bounding box when rotated).
    /// </summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLayout();
            var size = rectSize * canvas!.Scale;
            var low = -pivot * size;
            var high = low + size;
            var world = LocalToWorld;
            var a = Corner(world, low.X, low.Y);
            var b = Corner(world, high.X, low.Y);
            var c = Corner(world, low.X, high.Y);
            var d = Corner(world, high.X, high.Y);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The screen pixel of the pivot (origin bottom-left).</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            var p = Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 ScreenCenter => ScreenRect.Center;

    /// <summary>Whether a screen pixel (origin bottom-left) lies on the element's rectangle.</summary>
    public bool Contains(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>Sets both anchors, the pivot, the size and the offset at once.</summary>
    public RectTransform Anchor(Vector2 anchorMinimum, Vector2 anchorMaximum, Vector2 pivotPoint, Vector2 size, Vector2 offset)
    {
        anchorMin = anchorMinimum;
        anchorMax = anchorMaximum;
        pivot = pivotPoint;
        sizeDelta = size;
        anchoredPosition = offset;
        Relayout();
        return this;
    }

    /// <summary>Anchored at one point of the parent, with a plain size in reference units.</summary>
    public RectTransform Anchor(Vector2 anchor, Vector2 pivotPoint, Vector2 size, Vector2 offset) =>
        Anchor(anchor, anchor, pivotPoint, size, offset);

    /// <summary>Fills the parent, inset by the given margins in reference units.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        Anchor(Anchors.BottomLeft, Anchors.TopRight, Anchors.Center, new Vector2(-(left + right), -(bottom + top)), new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f));

    internal override void CopyLocalFrom(Transform source)
    {
        base.CopyLocalFrom(source);
        if (source is not RectTransform rect)
            return;
        anchorMin = rect.anchorMin;
        anchorMax = rect.anchorMax;
        pivot = rect.pivot;
        sizeDelta = rect.sizeDelta;
        anchoredPosition = rect.anchoredPosition;
        localZ = rect.localZ;
        Relayout();
    }

    /// <summary>Brings the cached layout up to date with the canvas, the parent and this element's values.</summary>
    internal void EnsureLayout()
    {
        canvas ??= Owner.Scene.Interface;
        canvas.Refresh();
        var parent = Parent as RectTransform;
        parent?.EnsureLayout();
        if (layoutValid && layoutCanvasVersion == canvas.Version && layoutParent == parent
            && (parent is null || layoutParentSerial == parent.layoutSerial))
            return;

        Vector2 containerMin;
        Vector2 containerSize;
        if (parent is null)
        {
            containerMin = Vector2.Zero;
            containerSize = canvas.ReferenceSize;
        }
        else
        {
            containerMin = parent.rectMin;
            containerSize = parent.rectSize;
        }

        var lowAnchor = containerMin + (containerSize * anchorMin);
        var highAnchor = containerMin + (containerSize * anchorMax);
        rectSize = highAnchor - lowAnchor + sizeDelta;
        pivotPoint = Vector2.Lerp(lowAnchor, highAnchor, pivot) + anchoredPosition;
        rectMin = pivotPoint - (rectSize * pivot);

        layoutValid = true;
        layoutCanvasVersion = canvas.Version;
        layoutParent = parent;
        layoutParentSerial = parent?.layoutSerial ?? -1;
        layoutSerial++;
    }

    private static Vector2 Corner(Matrix4x4 world, float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), world);
        return new Vector2(p.X, p.Y);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Relayout();
    }

    private void Relayout()
    {
        layoutValid = false;
        MarkDirty();
    }
}
