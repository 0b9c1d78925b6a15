namespace Hearthwick.Platform;

/// <summary>The keys the game reads. Escape is the device's back key.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    F3,
    LeftShift,
    M,
    P,
    R,
    Tab,
}
