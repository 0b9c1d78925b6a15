namespace Hearthwick.Platform;

/// <summary>
/// A panel that holds the screen while it shows (a pause panel, a help card, a question, a menu
/// page): of the panels open, the one opened last is on top, drawn over its siblings, and only it
/// takes the pointer and the back key; while any open panel stops time, scaled time stands still. The rules are the scene's
/// (<see cref="ModalPanels"/>); this component only tells it when its object shows and hides.
/// </summary>
public sealed class ModalPanel : Component
{
    /// <summary>The button the back key presses while this panel is on top; none leaves the key unanswered here.</summary>
    public Button? back;

    /// <summary>Whether scaled time stands still while the panel shows.</summary>
    public bool stopsTime = true;

    protected override void OnEnable() => Scene.Panels.Opened(this);

    protected override void OnDisable() => Scene.Panels.Closed(this);
}
