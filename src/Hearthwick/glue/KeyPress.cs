using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// A key that presses a button on screen, as a tap would: Enter or Space (and a gamepad's A, which
/// reads as Enter) reads the conversation's next line.
/// </summary>
public sealed class KeyPress : Component
{
    public Key[] keys = [Key.Enter, Key.Space];

    public Button target = null!;

    protected override void OnUpdate()
    {
        if (!target.IsActiveAndEnabled || !target.Interactable)
            return;
        foreach (var key in keys)
        {
            if (Input.GetKeyDown(key))
            {
                target.Click();
                return;
            }
        }
    }
}
