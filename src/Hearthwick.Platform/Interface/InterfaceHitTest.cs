using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>Finds the interface element the pointer is over: the last one drawn that takes the pointer.</summary>
internal static class InterfaceHitTest
{
    public static SceneObject? Topmost(Scene scene, Vector2 screenPoint)
    {
        SceneObject? found = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], screenPoint, ref found);
        return found;
    }

    /// <summary>A live graphic that takes the pointer; on an element with no graphic, a live button or slider.</summary>
    public static bool TakesPointer(SceneObject element)
    {
        var components = element.Components;
        var hasGraphic = false;
        var hasControl = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive)
                continue;
            if (component is Graphic graphic)
            {
                if (graphic.RaycastTarget)
                    return true;
                hasGraphic = true;
            }
            else if (component is Button or Slider)
            {
                hasControl = true;
            }
        }

        return hasControl && !hasGraphic;
    }

    private static void Visit(SceneObject target, Vector2 point, ref SceneObject? found)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
            return;
        var group = target.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true, BlocksRaycasts: false })
            return;
        if (target.Transform is RectTransform rect && TakesPointer(target) && rect.Contains(point))
            found = target;
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].Owner, point, ref found);
    }
}
