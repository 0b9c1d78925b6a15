namespace Hearthwick.Platform;

/// <summary>What the player last played with, so the controls on screen can show the right pictures.</summary>
public enum InputDevice
{
    KeyboardAndMouse,
    Gamepad,
}
