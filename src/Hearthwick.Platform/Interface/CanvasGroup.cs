namespace Hearthwick.Platform;

/// <summary>Fades, locks or lets the pointer through a whole panel: its element and everything under it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic in the group, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, the buttons and sliders in the group take no input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the group's elements to what is under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors.</summary>
    public static float AlphaOf(SceneObject target)
    {
        var product = 1f;
        for (var o = target; o is not null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled)
                product *= group.alpha;
        }

        return product;
    }

    /// <summary>Whether every enabled group on the object and its ancestors is interactable.</summary>
    public static bool AllowsInteraction(SceneObject target)
    {
        for (var o = target; o is not null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable)
                return false;
        }

        return true;
    }
}
