using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>One picture in a game's controls: a key or a gamepad's button, the mouse, or the gamepad's stick.</summary>
public readonly record struct ControlPicture(Key Key, bool IsMouse = false, bool IsStick = false)
{
    public static ControlPicture Mouse => new(default, IsMouse: true);

    public static ControlPicture Stick => new(default, IsStick: true);

    public static implicit operator ControlPicture(Key key) => new(key);
}
