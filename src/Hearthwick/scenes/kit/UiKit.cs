using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Builds a scene's interface top-down: panels, rounded buttons with labels, texts, images and a
/// fade panel. Every element is placed on the 1280 x 720 reference canvas by an anchor on its
/// parent, a size and an offset (reference units, y up); the fluent <see cref="UiPlacement"/>
/// calls move it and wire its button.
/// </summary>
public sealed class UiKit(Scene scene)
{
    /// <summary>Letter height of button labels, reference units.</summary>
    public const float ButtonFontSize = 34f;

    /// <summary>Corner radius of rounded buttons and cards, reference units.</summary>
    public const float Rounding = 24f;

    /// <summary>
    /// Reference units kept free at the bottom of the window: the ad banner strip is drawn there,
    /// over whatever the scene puts in it.
    /// </summary>
    public const float AdStripClearance = 80f;

    // Buttons of one size under one parent are a row or a column: their labels grow with the text size together.
    private readonly Dictionary<(SceneObject?, Vector2), LabelGroup> rows = [];

    public Scene Scene { get; } = scene;

    /// <summary>A panel filling its parent (or the screen), with a background colour.</summary>
    public SceneObject Panel(string name, SceneObject? parent = null, Color? color = null)
    {
        var panel = Scene.CreateInterface(name, parent);
        panel.Rect!.Stretch();
        var image = panel.AddComponent<Image>();
        image.Color = color ?? Palette.Shade;
        return panel;
    }

    /// <summary>A rounded card of a given size at a point of its parent.</summary>
    public SceneObject Card(string name, SceneObject? parent, Vector2 size, Color color, Vector2 offset = default, Vector2? anchor = null)
    {
        var card = Element(name, parent, size, offset, anchor);
        var image = card.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = Rounding;
        return card;
    }

    /// <summary>An image of a given size; with no sprite it is a plain tinted rectangle.</summary>
    public SceneObject Picture(string name, SceneObject? parent, Vector2 size, Vector2 offset = default, Sprite? sprite = null, Color? color = null, Vector2? anchor = null)
    {
        var picture = Element(name, parent, size, offset, anchor);
        var image = picture.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.PreserveAspect = sprite is not null;
        return picture;
    }

    /// <summary>A text label; it does not catch the pointer, so buttons under it still get the press.</summary>
    public SceneObject Text(string name, SceneObject? parent, string text, float fontSize, Vector2 size, Vector2 offset = default, Color? color = null, Vector2? anchor = null, TextAlignment alignment = TextAlignment.Center)
    {
        var element = Element(name, parent, size, offset, anchor);
        var label = element.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Palette.Ink;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return element;
    }

    /// <summary>
    /// A large rounded button with its label as a child named "Label". Buttons of one size under one
    /// parent keep one letter size when the player's text size grows them.
    /// </summary>
    public SceneObject Button(string name, SceneObject? parent, string label, Vector2 offset = default, Vector2? size = null, Color? color = null, Vector2? anchor = null)
    {
        var buttonSize = size ?? new Vector2(260f, 90f);
        var element = Element(name, parent, buttonSize, offset, anchor);
        var image = element.AddComponent<Image>();
        image.Color = color ?? Palette.Butter;
        image.CornerRadius = Rounding;
        var button = element.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = Scene.CreateInterface("Label", element);
        text.Rect!.Stretch(12f, 6f, 12f, 6f);
        var caption = text.AddComponent<Label>();
        caption.Text = label;
        caption.FontSize = ButtonFontSize;
        caption.Bold = true;
        // Button captions are short; a break inside a word reads worse than a slight overflow.
        caption.WordWrap = false;
        caption.Color = Palette.Ink;
        caption.RaycastTarget = false;
        if (!rows.TryGetValue((parent, buttonSize), out var row))
            rows[(parent, buttonSize)] = row = new LabelGroup();
        row.Add(caption);
        return element;
    }

    /// <summary>The full-screen fade panel between scenes: dark, not catching the pointer, inactive.</summary>
    public SceneObject FadePanel(string name = "TransitionPanel", SceneObject? parent = null)
    {
        var panel = Panel(name, parent, Palette.Night);
        panel.GetComponent<Image>()!.RaycastTarget = false;
        panel.SetActive(false);
        return panel;
    }

    private SceneObject Element(string name, SceneObject? parent, Vector2 size, Vector2 offset, Vector2? anchor)
    {
        var element = Scene.CreateInterface(name, parent);
        var at = anchor ?? Anchors.Center;
        element.Rect!.Anchor(at, at, size, offset);
        return element;
    }
}
