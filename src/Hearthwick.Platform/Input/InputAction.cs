namespace Hearthwick.Platform;

/// <summary>What the walking and driving keys do; each has a key the player can change.</summary>
public enum InputAction
{
    WalkForward,
    WalkBack,
    WalkLeft,
    WalkRight,
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
}
