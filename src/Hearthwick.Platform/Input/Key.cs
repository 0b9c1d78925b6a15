namespace Hearthwick.Platform;

/// <summary>
/// The keys the game reads, and a gamepad's buttons as keys of their own (the names that start
/// with "Pad"). Escape is the device's back key. The first seventeen keep their places; the rest
/// are there so the walking and driving keys can be put anywhere on the keyboard.
/// </summary>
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
    B,
    C,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    N,
    O,
    Q,
    T,
    U,
    V,
    X,
    Y,
    Z,
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    Backspace,
    Comma,
    Period,
    Slash,
    Semicolon,
    Apostrophe,
    Minus,
    Equal,
    LeftBracket,
    RightBracket,
    Insert,
    Delete,
    Home,
    End,
    PageUp,
    PageDown,

    /// <summary>A gamepad's lower face button: presses the button in focus, as Enter does.</summary>
    PadA,

    /// <summary>A gamepad's right face button: the back key, as Escape is.</summary>
    PadB,

    /// <summary>A gamepad's left face button: brakes.</summary>
    PadX,

    /// <summary>A gamepad's upper face button: accelerates.</summary>
    PadY,

    /// <summary>The left stick or the d-pad pushed up: as the Up arrow.</summary>
    PadUp,

    PadDown,

    PadLeft,

    PadRight,

    /// <summary>The left trigger: brakes.</summary>
    PadLeftTrigger,

    /// <summary>The right trigger: accelerates.</summary>
    PadRightTrigger,
}
