using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>The fluent layout steps of scene setups: <c>scene.CreateInterface("Pause").Layout(Anchors.TopRight, 120, 120, -20, -20)</c>.</summary>
public static class InterfaceLayout
{
    /// <summary>Anchored at one point of the parent, with its own pivot, size and offset in reference units.</summary>
    public static SceneObject Layout(this SceneObject element, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 offset)
    {
        RectOf(element).Anchor(anchor, pivot, size, offset);
        return element;
    }

    /// <summary>Anchored at one point of the parent with the pivot on the same point: a corner-anchored element stays in its corner.</summary>
    public static SceneObject Layout(this SceneObject element, Vector2 anchor, float width, float height, float x = 0f, float y = 0f)
    {
        RectOf(element).Anchor(anchor, anchor, new Vector2(width, height), new Vector2(x, y));
        return element;
    }

    /// <summary>Spans the parent between two anchors, grown by the size, offset from the anchors' pivot point.</summary>
    public static SceneObject Layout(this SceneObject element, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 offset)
    {
        RectOf(element).Anchor(anchorMin, anchorMax, pivot, sizeDelta, offset);
        return element;
    }

    /// <summary>Fills the parent (the whole screen at the top), inset by margins in reference units.</summary>
    public static SceneObject Stretch(this SceneObject element, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        RectOf(element).Stretch(left, bottom, right, top);
        return element;
    }

    private static RectTransform RectOf(SceneObject element) =>
        element.Rect ?? throw new InvalidOperationException($"'{element.Name}' is not an interface element; make it with Scene.CreateInterface.");
}
