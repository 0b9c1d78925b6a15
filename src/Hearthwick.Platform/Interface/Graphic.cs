namespace Hearthwick.Platform;

/// <summary>
/// Something the canvas draws on an interface element: an image or a text label. Its colour is the
/// scene's choice (animations change its alpha); a button's look is a separate tint on top.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer finds this element (and so it blocks what is under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of a button's current look (normal, pressed, disabled); white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour to draw with: colour times tint, alpha times every enclosing group's alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var color = Color * Tint;
            return color.WithAlpha(color.A * CanvasGroup.AlphaOf(Owner));
        }
    }

    public RectTransform RectTransform => Owner.Rect ?? throw new InvalidOperationException($"'{Owner.Name}' is not an interface element.");
}
