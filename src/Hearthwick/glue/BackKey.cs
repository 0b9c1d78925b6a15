using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// The device's back key (Escape) presses the first of its buttons that is on screen, as a tap would:
/// in a level, Resume while the pause panel is open, else Pause.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>The buttons to try, in order; the first active and interactable one is pressed.</summary>
    public Button[] targets = [];

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape))
            return;
        foreach (var target in targets)
        {
            if (target.IsActiveAndEnabled && target.Interactable)
            {
                target.Click();
                return;
            }
        }
    }
}
