using System.Numerics;

namespace Hearthwick.Platform;

/// <summary>Finds the interface element the pointer is over: the last one drawn that takes the pointer.</summary>
internal static class InterfaceHitTest
{
    /// <summary>While a panel is open only it and what it holds are looked at: nothing under it takes the pointer.</summary>
    public static SceneObject? Topmost(Scene scene, Vector2 screenPoint)
    {
        SceneObject? found = null;
        SceneObject? lifted = null;
        if (scene.Panels.Top is { } panel)
        {
            Visit(panel.Owner, screenPoint, ref found, ref lifted);
            return lifted ?? found;
        }

        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i], screenPoint, ref found, ref lifted);
        return lifted ?? found;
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

    /// <summary>
    /// Walks the elements in drawing order; what an element drawn on top holds (or it itself) goes in
    /// <paramref name="lifted"/>, which wins over everything else, as it is drawn after everything else.
    /// </summary>
    private static void Visit(SceneObject target, Vector2 point, ref SceneObject? found, ref SceneObject? lifted, bool inLifted = false)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
            return;
        var group = target.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true, BlocksRaycasts: false })
            return;
        var rect = target.Transform as RectTransform;
        inLifted |= rect is { DrawsOnTop: true };
        if (rect is not null && TakesPointer(target) && rect.Contains(point))
        {
            if (inLifted)
                lifted = target;
            else
                found = target;
        }

        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].Owner, point, ref found, ref lifted, inLifted);
    }
}
