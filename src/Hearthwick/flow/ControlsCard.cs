using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>
/// Shows a game's controls for what the player last played with: the mouse and keys, or a
/// gamepad. It changes over the moment the other one is used, even while the game is paused.
/// </summary>
public sealed class ControlsCard : Component
{
    /// <summary>The pictures and captions for the mouse and the keys.</summary>
    public SceneObject mouseAndKeys = null!;

    /// <summary>The pictures and captions for a gamepad.</summary>
    public SceneObject gamepad = null!;

    private InputDevice? shown;

    /// <summary>The input the card shows the controls of.</summary>
    public InputDevice? Shown => shown;

    protected override void OnEnable() => Show();

    protected override void OnUpdate()
    {
        if (Input.LastDevice != shown)
            Show();
    }

    private void Show()
    {
        shown = Input.LastDevice;
        mouseAndKeys.SetActive(shown == InputDevice.KeyboardAndMouse);
        gamepad.SetActive(shown == InputDevice.Gamepad);
    }
}
