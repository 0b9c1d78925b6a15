using System.Numerics;
using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>Fluent calls on interface elements made by <see cref="UiKit"/>: place them and wire their buttons.</summary>
public static class UiPlacement
{
    /// <summary>Runs the component's operation (with its argument) when the element's button is clicked.</summary>
    public static SceneObject OnClick(this SceneObject element, Component target, string operation, object? argument = null)
    {
        ButtonOf(element).OnClick.Add(target, operation, argument);
        return element;
    }

    public static SceneObject OnClick(this SceneObject element, Action call)
    {
        ButtonOf(element).OnClick.Add(call);
        return element;
    }

    /// <summary>Shows or hides an object when the element's button is clicked.</summary>
    public static SceneObject OnClick(this SceneObject element, SceneObject target, bool active)
    {
        ButtonOf(element).OnClick.Add(target, active);
        return element;
    }

    /// <summary>
    /// Makes the element a panel that holds the screen while it shows: only it takes the pointer,
    /// the back key presses <paramref name="back"/> (nothing when none), and time stands still
    /// under it when it <paramref name="stopsTime"/>.
    /// </summary>
    public static SceneObject Modal(this SceneObject panel, SceneObject? back, bool stopsTime = true)
    {
        panel.With<ModalPanel>(m => (m.back, m.stopsTime) = (back is null ? null : ButtonOf(back), stopsTime));
        return panel;
    }

    /// <summary>Moves the element to an offset from its anchor, reference units.</summary>
    public static SceneObject Offset(this SceneObject element, float x, float y)
    {
        element.Rect!.AnchoredPosition = new Vector2(x, y);
        return element;
    }

    public static SceneObject Sized(this SceneObject element, float width, float height)
    {
        element.Rect!.SizeDelta = new Vector2(width, height);
        return element;
    }

    /// <summary>The label text of a button made by the kit, or of a text element.</summary>
    public static Label LabelOf(this SceneObject element) =>
        element.GetComponent<Label>() ?? element.Transform.Find("Label")?.Owner.GetComponent<Label>()
        ?? throw new InvalidOperationException($"'{element.Name}' has no label.");

    private static Button ButtonOf(SceneObject element) =>
        element.GetComponent<Button>() ?? throw new InvalidOperationException($"'{element.Name}' is not a button.");
}
