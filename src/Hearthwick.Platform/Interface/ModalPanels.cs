namespace Hearthwick.Platform;

/// <summary>
/// The scene's open <see cref="ModalPanel"/>s, in the order they opened. One rule for every scene:
/// the panel on top (opened last) is the only one the pointer and the back key reach, nothing under
/// it (other interface elements, the world) gets the pointer, it is drawn over its siblings (a fade
/// or a card built later never hides the panel that holds the pointer), and scaled time runs only
/// while no open panel stops it. With no panel open the back key is left to the scene.
/// </summary>
public sealed class ModalPanels
{
    private readonly List<ModalPanel> open = [];

    /// <summary>The panel on top, or null when none is open.</summary>
    public ModalPanel? Top => open.Count > 0 ? open[^1] : null;

    /// <summary>Whether an open panel stops time.</summary>
    public bool StopTime
    {
        get
        {
            foreach (var panel in open)
            {
                if (panel.stopsTime)
                    return true;
            }

            return false;
        }
    }

    // A component is enabled and disabled in turn, so a panel opens again only after it closed.
    internal void Opened(ModalPanel panel)
    {
        open.Add(panel);
        panel.Transform.SetAsLastSibling();
    }

    internal void Closed(ModalPanel panel) => open.Remove(panel);

    /// <summary>True when the element is the top panel or inside it, or when no panel is open.</summary>
    public bool Reaches(SceneObject element)
    {
        if (Top is not { } top)
            return true;
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner == top.Owner)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A back key pressed this frame goes to the top panel: its back button is pressed, and the key
    /// is used up so nothing under the panel reads it. With no panel open the key is left alone.
    /// </summary>
    internal void TakeBackKey(InputState input)
    {
        if (Top is not { } top || !input.GetKeyDown(Key.Escape))
            return;
        input.UseUp(Key.Escape);
        top.back?.Click();
    }
}
